namespace Vorlic.Engine.Animation;

/// <summary>
/// Drives every enabled animator and timeline player in the frame's animation stage, after routines, so that
/// a clip's events run before late updates see the pose.
/// </summary>
public sealed class AnimationModule : EngineModule
{
    readonly List<IAnimated> m_players = new();
    readonly List<IAnimated> m_batch = new();

    /// <summary>The module of the running engine, added on first need.</summary>
    public static AnimationModule Current
    {
        get
        {
            var engine = EngineCore.Current;
            return engine.GetModule<AnimationModule>() ?? engine.AddModule(new AnimationModule());
        }
    }

    public int Count => m_players.Count;

    public override void Animate()
    {
        // A batch copy: an event may enable or disable players while the list is walked.
        m_batch.Clear();
        m_batch.AddRange(m_players);
        foreach (var player in m_batch)
        {
            if (!player.IsDriven)
                continue;
            try
            {
                player.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animation of {player}");
            }
        }

        m_batch.Clear();
    }

    internal void Add(IAnimated player)
    {
        if (!m_players.Contains(player))
            m_players.Add(player);
    }

    internal void Remove(IAnimated player) => m_players.Remove(player);
}

/// <summary>What the animation module drives each frame.</summary>
internal interface IAnimated
{
    bool IsDriven { get; }

    void Advance(float scaledDelta, float unscaledDelta);
}
