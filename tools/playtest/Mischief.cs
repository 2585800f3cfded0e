namespace Vorlic.Playtest;

/// <summary>
/// The careless player's fidgeting: now and then a stray click, a double click, a short drag, or the game put away
/// and brought back. Each takes the hand for a few frames, while the player's own script waits.
/// </summary>
public sealed class Mischief
{
    readonly Hand m_hand;
    readonly RandomSource m_random;
    readonly Queue<Action<EngineCore>> m_moves = new();
    Vector2 m_restAt;

    public Mischief(Hand hand, int seed)
    {
        m_hand = hand;
        m_random = new RandomSource(seed);
    }

    /// <summary>True while the fidget holds the hand this frame.</summary>
    public bool Step(EngineCore engine, bool mayStart)
    {
        if (m_moves.Count == 0 && mayStart && !m_hand.IsDown)
            Plan();
        if (m_moves.Count == 0)
            return false;
        m_moves.Dequeue()(engine);
        return true;
    }

    void Plan()
    {
        var roll = m_random.Value;
        if (roll >= 0.008f)
            return;
        m_restAt = m_hand.Position;
        var size = Platform.ScreenSize;
        var at = new Vector2(m_random.Range(0f, size.X), m_random.Range(0f, size.Y));
        if (roll < 0.0015f)
        {
            // Away and back: a pause of a few frames.
            m_moves.Enqueue(e => e.SetPaused(true));
            for (var i = 0; i < 3; i++)
                m_moves.Enqueue(_ => { });
            m_moves.Enqueue(e => e.SetPaused(false));
            return;
        }

        Click(at);
        if (roll < 0.004f)
        {
            Click(at);
        }
        else if (roll < 0.006f)
        {
            var to = at + new Vector2(m_random.Range(-120f, 120f), m_random.Range(-120f, 120f));
            m_moves.Enqueue(_ => m_hand.MoveTo(at));
            m_moves.Enqueue(_ => m_hand.Press());
            for (var i = 1; i <= 8; i++)
            {
                var p = Vector2.Lerp(at, to, i / 8f);
                m_moves.Enqueue(_ => m_hand.MoveTo(p));
            }

            m_moves.Enqueue(_ => m_hand.Release());
        }

        m_moves.Enqueue(_ => m_hand.MoveTo(m_restAt));
    }

    void Click(Vector2 at)
    {
        m_moves.Enqueue(_ => m_hand.MoveTo(at));
        m_moves.Enqueue(_ => m_hand.Press());
        m_moves.Enqueue(_ => m_hand.Release());
        m_moves.Enqueue(_ => { });
    }
}
