namespace Vorlic.Standins.Ads;

/// <summary>
/// Runs the local SDK's delayed answers on later frames, counted in real time so that a paused game still gets them.
/// </summary>
public sealed class LocalMediationRuntime : Component
{
    static readonly object s_lock = new();
    static readonly List<(float Due, Action Action)> s_pending = new();
    static readonly List<Action> s_due = new();
    static LocalMediationRuntime? s_instance;
    static float s_now;

    /// <summary>Makes sure a runtime object exists in the running engine.</summary>
    public static void Ensure()
    {
        if (s_instance is { IsAlive: true } || EngineCore.CurrentOrNull == null)
            return;

        // Answers still queued belong to an engine that has gone; they must not reach the new one.
        lock (s_lock)
        {
            s_pending.Clear();
            s_now = 0f;
        }

        var host = new SceneObject("Ad stand-in");
        host.KeepAcrossLoads();
        s_instance = host.AddComponent<LocalMediationRuntime>();
    }

    /// <summary>Runs the action on the first frame at least <paramref name="realSeconds"/> from now, never on this one.</summary>
    public static void After(float realSeconds, Action action)
    {
        Ensure();
        lock (s_lock)
            s_pending.Add((s_now + MathF.Max(realSeconds, 1e-4f), action));
    }

    protected override void OnUpdate()
    {
        lock (s_lock)
        {
            s_now += Time.UnscaledDeltaTime;
            for (var i = 0; i < s_pending.Count; i++)
            {
                if (s_pending[i].Due > s_now)
                    continue;
                s_due.Add(s_pending[i].Action);
                s_pending.RemoveAt(i--);
            }
        }

        foreach (var action in s_due)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "ad stand-in");
            }
        }

        s_due.Clear();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
