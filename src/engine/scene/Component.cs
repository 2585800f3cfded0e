using System.Collections;

namespace Vorlic.Engine.Scene;

/// <summary>
/// A piece of behaviour or data on a <see cref="SceneObject"/>. The engine calls its lifecycle methods:
/// <see cref="OnCreate"/> once when it first becomes active, <see cref="OnStart"/> before its first update,
/// then the per-frame calls while it is enabled and its object is active.
/// </summary>
public abstract class Component
{
    internal SceneObject? m_owner;
    internal bool m_created;
    internal bool m_started;
    internal bool m_startQueued;
    internal bool m_enabledCalled;
    internal bool m_destroyed;
    internal bool m_destroyQueued;
    internal int m_updateSlot = -1;
    internal int m_fixedSlot = -1;
    internal int m_lateSlot = -1;
    internal bool m_enabled = true;

    /// <summary>The object this component is on. Throws on a component that was never added.</summary>
    public SceneObject Owner => m_owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object");

    public Transform Transform => Owner.Transform;

    /// <summary>True once the component has been added to an object.</summary>
    public bool IsAttached => m_owner != null;

    public string Name => m_owner?.Name ?? GetType().Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !m_destroyed && m_owner != null && m_owner.IsAlive;

    /// <summary>Whether the component takes part in the frame while its object is active.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
                return;
            m_enabled = value;
            m_owner?.Runtime?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, alive and on an object that is active in its scene.</summary>
    public bool IsActiveAndEnabled => m_enabled && !m_destroyed && m_owner != null && m_owner.ActiveInHierarchy;

    public string Tag => Owner.Tag;

    public bool CompareTag(string tag) => Owner.Tag == tag;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Runs the routine's first step now; later steps run on later frames.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineCore.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineCore.Current.Routines.StopAll(this);

    /// <summary>Called once, inside the call that added, copied or first activated the component.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called on the frame after creation, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called every fixed step of <see cref="Time.FixedDeltaTime"/>.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Told when the application pauses (true) or resumes (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(SceneObject? target) => target?.Destroy();

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is Transform t)
        {
            t.Owner.Destroy();
            return;
        }

        if (target?.m_owner?.Runtime is { } runtime)
            runtime.QueueDestroy(target);
        else if (target != null)
            target.m_destroyed = true;
    }

    /// <summary>The first live component of a type in the loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        EngineCore.Current.Scenes.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        EngineCore.Current.Scenes.FindAll<T>(includeInactive);

    internal void InvokeCreate() => OnCreate();

    internal void InvokeStart() => OnStart();

    internal void InvokeEnable() => OnEnable();

    internal void InvokeDisable() => OnDisable();

    internal void InvokeFixedUpdate() => OnFixedUpdate();

    internal void InvokeUpdate() => OnUpdate();

    internal void InvokeLateUpdate() => OnLateUpdate();

    internal void InvokeDestroy() => OnDestroy();
    internal void InvokePause(bool paused) => OnApplicationPause(paused);

    internal void InvokeQuit() => OnApplicationQuit();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Asks the engine to start and update a component type before (negative) or after (positive) others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute : Attribute
{
    public RunOrderAttribute(int order)
    {
        Order = order;
    }

    public int Order { get; }
}

/// <summary>
/// Marks a field that content fills when it builds a template; a content test finds every such slot left empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    public bool Optional { get; set; }
}
