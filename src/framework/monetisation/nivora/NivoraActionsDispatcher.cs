namespace ZVAds.Ads;

/// <summary>
/// Moves the SDK's callbacks from its own threads to the main thread: actions queue from any thread and run, in the
/// order they were queued, on the next frame.
/// </summary>
[RunOrder(-100)]
public sealed class NivoraActionsDispatcher : Component
{
    static readonly object s_lock = new();
    static NivoraActionsDispatcher? s_instance;
    static volatile bool s_queued;
    static readonly List<Action> s_backlog = new(8);
    static readonly List<Action> s_actions = new(8);

    /// <summary>Makes the dispatcher of the running engine, once.</summary>
    public static void Initialise()
    {
        if (s_instance is { IsAlive: true } || EngineCore.CurrentOrNull == null)
            return;
        var host = new SceneObject("NivoraActionsDispatcher");
        host.KeepAcrossLoads();
        s_instance = host.AddComponent<NivoraActionsDispatcher>();
        Log.Info("Initialised Nivora dispatcher");
    }

    /// <summary>Queues the action for the main thread; safe from any thread.</summary>
    public static void RunOnMainThread(Action action)
    {
        lock (s_lock)
        {
            s_backlog.Add(action);
            s_queued = true;
        }
    }

    public static void RunAsync(Action action) => Task.Run(action);

    public static void RunAsync(Action<object?> action, object? state) => Task.Run(() => action(state));

    protected override void OnUpdate()
    {
        if (!s_queued)
            return;
        lock (s_lock)
        {
            // Moved, not swapped: both lists keep their capacity, so a busy frame allocates nothing.
            s_actions.AddRange(s_backlog);
            s_backlog.Clear();
            s_queued = false;
        }

        for (var i = 0; i < s_actions.Count; i++)
        {
            try
            {
                s_actions[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "ad SDK callback");
            }
        }

        s_actions.Clear();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
