/*
 * Takes components through create, enable, start, update, disable and destroy, with the progress
 * of each kept in flags on the component itself. Scene objects report changes through the internal
 * methods, which lead to Activate and Deactivate. A first activation queues a start, and the
 * component joins the lists that Frame walks when that start has run. Destruction is queued too
 * and carried out near the end of Frame. Lifecycle and module calls made through Call and Guard
 * log an exception and go on, so one failing handler does not hold up the others.
 */
namespace Vorlic.Engine;

/// <summary>
/// The running engine: scenes, the component lifecycle, routines, modules and the order of a frame.
/// A host makes one per boot and calls <see cref="Frame"/> once a frame.
/// </summary>
public sealed class EngineCore
{
    static EngineCore? s_current;

    readonly List<Component> m_pendingStarts = new();
    /// <summary>
    /// Kept between frames to reuse its storage; starts are run from this copy because a start may
    /// add to the pending list.
    /// </summary>
    readonly List<Component> m_startBatch = new();
    readonly List<SceneObject> m_destroyObjects = new();
    readonly List<Component> m_destroyComponents = new();
    readonly List<EngineModule> m_modules = new();
    /// <summary>
    /// Each list gets its own slot field on the component, so one component can be in all three
    /// lists at once.
    /// </summary>
    readonly UpdateList m_update = new(c => c.m_updateSlot, (c, i) => c.m_updateSlot = i);
    readonly UpdateList m_fixed = new(c => c.m_fixedSlot, (c, i) => c.m_fixedSlot = i);
    readonly UpdateList m_late = new(c => c.m_lateSlot, (c, i) => c.m_lateSlot = i);
    readonly Action<Component> m_callUpdate = c => c.InvokeUpdate();
    readonly Action<Component> m_callFixed = c => c.InvokeFixedUpdate();
    readonly Action<Component> m_callLate = c => c.InvokeLateUpdate();
    float m_fixedAccumulator;

    public EngineCore()
    {
        Scenes = new SceneDirectory();
        Routines = new RoutineRunner();
        Time.Reset();
        // The newest engine becomes the current one, replacing any made before it.
        s_current = this;
    }

    /// <summary>The engine of this boot. Throws when none is running.</summary>
    public static EngineCore Current => s_current ?? throw new InvalidOperationException("No engine is running");

    public static EngineCore? CurrentOrNull => s_current;

    public SceneDirectory Scenes { get; }

    public RoutineRunner Routines { get; }

    public IReadOnlyList<EngineModule> Modules => m_modules;

    /// <summary>True from the first quit call on; singletons stop making instances then.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Records the last state told to the components and stops repeats; Frame does not read it, so
    /// a paused engine still advances if the host calls it.
    /// </summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// False where no one sees the frames, as in headless play: the draw stage still lays the UI out, since input and
    /// the game read its rectangles, but builds none of what only drawing uses. Tests that look at what would be
    /// drawn leave it on.
    /// </summary>
    public bool Draws { get; set; } = true;

    public T AddModule<T>(T module) where T : EngineModule
    {
        m_modules.Add(module);
        return module;
    }

    /// <summary>
    /// Gives the first module, in the order they were added, that is a T or derives from it, or
    /// null when there is none.
    /// </summary>
    public T? GetModule<T>() where T : EngineModule
    {
        foreach (var m in m_modules)
        {
            if (m is T t)
                return t;
        }

        return null;
    }

    /// <summary>Runs one frame in the engine's fixed order.</summary>
    public void Frame(float realDeltaSeconds)
    {
        RunModules(static m => m.JoinBackgroundWork());
        Time.BeginFrame(realDeltaSeconds);
        Scenes.ProcessPending();
        RunModules(static m => m.BeginFrame());
        RunPendingStarts();

        m_fixedAccumulator += Time.DeltaTime;
        // Bounded, so that a slow frame cannot make the next one slower still.
        var steps = 0;
        // With a fixed step of 0.02 s, a frame of 0.05 s runs two steps and carries about 0.01 s
        // over. A frame of 0.5 s runs five steps, and the reset below drops the time left.
        while (m_fixedAccumulator >= Time.FixedDeltaTime && steps < 5)
        {
            m_fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            m_fixed.Run(m_callFixed);
            foreach (var m in m_modules)
                Guard(m, static (mod) => mod.FixedStep(Time.FixedDeltaTime));
            Time.InFixedStep = false;
        }

        if (steps == 5)
            m_fixedAccumulator = 0f;

        m_update.Run(m_callUpdate);
        Routines.RunFrame(endOfFrame: false);
        RunModules(static m => m.Animate());
        m_late.Run(m_callLate);
        RunModules(static m => m.UpdateCameras());
        RunModules(static m => m.Draw());
        // The second pass of the frame: routines waiting for its end resume after drawing but
        // before queued destruction, so objects destroyed this frame are still there for them.
        Routines.RunFrame(endOfFrame: true);
        RunModules(static m => m.EndFrame());
        ProcessDestruction();
        Scenes.CompactIfRequested();
    }

    /// <summary>Tells every component of the loaded scenes that the application pauses or resumes.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var c in AllLiveComponents())
        {
            try
            {
                c.InvokePause(paused);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"pause of {c.GetType().Name}");
            }
        }
    }

    /// <summary>Tells every component that the application quits; then nothing more is made.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        // Set before the handlers run, so they already see the engine as quitting and a nested
        // call returns at once.
        IsQuitting = true;
        foreach (var c in AllLiveComponents())
        {
            try
            {
                c.InvokeQuit();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"quit of {c.GetType().Name}");
            }
        }

        foreach (var m in m_modules)
            Guard(m, static mod => mod.Shutdown());
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.Owner.ActiveInHierarchy)
            Activate(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        // Copies, because a lifecycle call may add components or children.
        foreach (var c in obj.m_components.ToArray())
        {
            if (active)
                Activate(c);
            else
                Deactivate(c);
        }

        foreach (var child in obj.Transform.Children.ToArray())
        {
            // A child switched off by itself was inactive before and stays so, and its whole
            // subtree is skipped with it.
            if (child.Owner.ActiveSelf)
                OnActiveChanged(child.Owner, active);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Owner.ActiveInHierarchy)
            return;
        if (c.Enabled)
            Activate(c);
        else
            Deactivate(c);
    }

    /// <summary>
    /// An object may be queued twice; DestroyObject skips one that is no longer alive.
    /// </summary>
    internal void QueueDestroy(SceneObject obj) => m_destroyObjects.Add(obj);

    internal void QueueDestroy(Component c)
    {
        if (c.m_destroyQueued || c.m_destroyed)
            return;
        c.m_destroyQueued = true;
        m_destroyComponents.Add(c);
    }

    /// <summary>
    /// Safe to repeat: the created and enabled flags are set before their handlers run, so a nested
    /// or second call does not run them again. Creation happens on an active object even when the
    /// component is disabled; enabling waits until both are on.
    /// </summary>
    void Activate(Component c)
    {
        if (c.m_destroyed || c.m_destroyQueued || !c.Owner.ActiveInHierarchy)
            return;
        if (!c.m_created)
        {
            c.m_created = true;
            Call(c, static x => x.InvokeCreate(), "OnCreate");
            // The create handler may itself have switched the object off, so the state is read
            // again before enabling.
            if (!c.Owner.ActiveInHierarchy || c.m_destroyed)
                return;
        }

        if (!c.Enabled || c.m_enabledCalled)
            return;
        c.m_enabledCalled = true;
        Call(c, static x => x.InvokeEnable(), "OnEnable");
        // A component that has started before goes straight back into the update lists. The queued
        // flag keeps one that is switched off and on before its start from being queued twice.
        if (!c.m_started)
        {
            if (!c.m_startQueued)
            {
                c.m_startQueued = true;
                m_pendingStarts.Add(c);
            }
        }
        else
        {
            Register(c);
        }
    }

    /// <summary>
    /// Returns unless enable was called, so each disable answers an enable. Updates and routines
    /// are stopped before the handler runs.
    /// </summary>
    void Deactivate(Component c)
    {
        if (!c.m_enabledCalled)
            return;
        c.m_enabledCalled = false;
        Unregister(c);
        Routines.StopAll(c);
        Call(c, static x => x.InvokeDisable(), "OnDisable");
    }

    void RunPendingStarts()
    {
        // Starts queued by a start run on the next frame, so that every create of a scene comes first.
        while (m_pendingStarts.Count > 0)
        {
            m_startBatch.Clear();
            m_startBatch.AddRange(m_pendingStarts);
            m_pendingStarts.Clear();
            SortStable(m_startBatch);
            foreach (var c in m_startBatch)
            {
                // Cleared even when the start is skipped below, so a component disabled in the
                // meantime can be queued again when it is next enabled.
                c.m_startQueued = false;
                if (c.m_started || c.m_destroyed || !c.m_enabledCalled)
                    continue;
                c.m_started = true;
                Call(c, static x => x.InvokeStart(), "OnStart");
                // The start may have disabled the component, which must then stay out of the
                // update lists.
                if (c.m_enabledCalled && !c.m_destroyed)
                    Register(c);
            }
        }
    }

    // Insertion sort: stable, so components of one order start in the order they were created.
    static void SortStable(List<Component> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var order = RunOrders.Of(item.GetType());
            var j = i - 1;
            // Only a strictly greater order moves up: orders 10, 0, 0 become 0, 0, 10 with the two
            // zeros still in queue order.
            while (j >= 0 && RunOrders.Of(list[j].GetType()) > order)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    /// <summary>
    /// Only types that override a handler enter its list, so the others cost nothing per frame.
    /// </summary>
    void Register(Component c)
    {
        var type = c.GetType();
        if (RunOrders.Overrides(type, "OnUpdate"))
            m_update.Add(c);
        if (RunOrders.Overrides(type, "OnFixedUpdate"))
            m_fixed.Add(c);
        if (RunOrders.Overrides(type, "OnLateUpdate"))
            m_late.Add(c);
    }

    void Unregister(Component c)
    {
        m_update.Remove(c);
        m_fixed.Remove(c);
        m_late.Remove(c);
    }

    /// <summary>
    /// Takes components before objects in each round. After eight rounds, whatever is still queued
    /// waits for the next frame, so handlers that keep queuing destruction cannot hang this one.
    /// </summary>
    void ProcessDestruction()
    {
        // Destruction can queue more destruction; each round takes what the last one added.
        for (var round = 0; round < 8 && (m_destroyComponents.Count > 0 || m_destroyObjects.Count > 0); round++)
        {
            var components = m_destroyComponents.ToArray();
            m_destroyComponents.Clear();
            foreach (var c in components)
                DestroyComponent(c);
            var objects = m_destroyObjects.ToArray();
            m_destroyObjects.Clear();
            foreach (var obj in objects)
                DestroyObject(obj);
        }
    }

    /// <summary>
    /// Goes depth first: children, then the object's components, then its transform, so the
    /// handlers still find their object alive and placed in the hierarchy.
    /// </summary>
    void DestroyObject(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        foreach (var child in obj.Transform.Children.ToArray())
            DestroyObject(child.Owner);
        foreach (var c in obj.m_components.ToArray())
        {
            if (c is not Transform)
                DestroyComponent(c);
        }

        // The transform is retired by hand, without disable or destroy handlers, once the other
        // components are gone.
        obj.Transform.m_destroyed = true;
        Routines.StopAll(obj.Transform);
        obj.Transform.Parent?.RemoveChildForDestroy(obj.Transform);
        obj.Transform.ClearParentForDestroy();
        obj.Scene?.RemoveRoot(obj);
        obj.MarkDead();
        foreach (var m in m_modules)
            m.OnObjectDestroyed(obj);
    }

    void DestroyComponent(Component c)
    {
        if (c.m_destroyed)
            return;
        if (c.m_enabledCalled)
            Deactivate(c);
        else
            Unregister(c);
        Routines.StopAll(c);
        // Marked before the handler, so a nested destroy returns early. A component that was never
        // created gets no destroy call.
        c.m_destroyed = true;
        if (c.m_created)
            Call(c, static x => x.InvokeDestroy(), "OnDestroy");
        c.m_owner?.RemoveComponentRaw(c);
    }

    /// <summary>
    /// Builds the full list before returning, so handlers may add or remove objects while the
    /// caller walks it. Inactive objects are left out.
    /// </summary>
    IEnumerable<Component> AllLiveComponents()
    {
        var list = new List<Component>();
        foreach (var scene in Scenes.AllScenes().ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                list.AddRange(root.GetComponentsInChildren<Component>(includeInactive: false));
        }

        return list;
    }

    void RunModules(Action<EngineModule> call)
    {
        foreach (var m in m_modules)
            Guard(m, call);
    }

    static void Guard(EngineModule m, Action<EngineModule> call)
    {
        try
        {
            call(m);
        }
        catch (Exception e)
        {
            Log.Exception(e, m.GetType().Name);
        }
    }

    /// <summary>
    /// The text in what names the handler in the log entry; the caller carries on after a failure
    /// with the flags it has already set.
    /// </summary>
    static void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of {c.GetType().Name} on {c.Name}");
        }
    }
}
