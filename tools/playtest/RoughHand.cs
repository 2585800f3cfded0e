namespace Vorlic.Playtest;

/// <summary>
/// A person in a hurry, laid over the scripted player's moves: while the finger is down it sweeps back and forth at
/// up to 1,500 pixels a second, past where the script aims, so that the jug and the tools overshoot and sweep past
/// their pieces; and while the game moves from one place to another it presses, as an impatient finger does. The
/// script keeps its own aim: before each of its steps the hand is put back where the script left it.
/// </summary>
public sealed class RoughHand
{
    /// <summary>The fastest the hand moves over the screen, in pixels a second.</summary>
    public const float TOP_SPEED = 1500f;

    /// <summary>How long after a change of place the hand keeps pressing.</summary>
    const float IMPATIENT_SECONDS = 1.5f;

    /// <summary>A press held this long is a drag, which sweeps; a shorter one is a tap, which it leaves alone.</summary>
    const float DRAG_SECONDS = 0.3f;

    /// <summary>Within a drag, the hand sweeps this long, then calms for <see cref="CALM_SECONDS"/>, and again.</summary>
    const float SWEEP_SECONDS = 3f;

    const float CALM_SECONDS = 2f;

    /// <summary>The places where a drag moves a tool over a piece, rather than a bar or a button.</summary>
    static readonly HashSet<string> s_toolPlaces = new() { "METAL_POURING", "HAMMERING", "HANDLE", "ROTARY", "POLISHING" };

    readonly Hand m_hand;
    readonly RandomSource m_random;
    Vector2 m_aim;
    bool m_laid;
    bool m_tapping;

    // The sweep under way: along a direction, out to an amplitude and back, at a speed; its phase runs 0 to 1.
    Vector2 m_direction;
    float m_amplitude;
    float m_speed;
    float m_phase = 1f;

    string m_place = "";
    float m_sincePlaceChanged = float.MaxValue;
    float m_untilTap;
    float m_held;

    public RoughHand(Hand hand, int seed)
    {
        m_hand = hand;
        m_random = new RandomSource(seed);
    }

    /// <summary>Puts the hand back where the script left it and lifts a tap of the last frame, before the script's step.</summary>
    public void Lift()
    {
        if (m_tapping)
        {
            m_hand.Release();
            m_tapping = false;
        }

        if (m_laid)
            m_hand.MoveTo(m_aim);
        m_laid = false;
    }

    /// <summary>
    /// Lays this frame's sweep over the script's aim, or, in a change of place while the script leaves the hand
    /// alone, a press of one frame somewhere over the play.
    /// </summary>
    /// <param name="place">What is on screen; a change of it is a transition.</param>
    /// <param name="free">The script holds no press and waits for none.</param>
    public void Lay(string place, bool free, float dt)
    {
        if (place != m_place)
        {
            m_place = place;
            m_sincePlaceChanged = 0f;
            m_untilTap = m_random.Range(0.05f, 0.3f);
        }
        else
        {
            m_sincePlaceChanged += dt;
        }

        m_aim = m_hand.Position;
        if (m_hand.IsDown)
        {
            m_held += dt;
            // A sweep under way runs out before the hand calms, so that it ends back on the script's aim.
            var sweeping = m_held > DRAG_SECONDS && (m_held - DRAG_SECONDS) % (SWEEP_SECONDS + CALM_SECONDS) < SWEEP_SECONDS;
            if (s_toolPlaces.Contains(place) && (sweeping || m_phase < 1f))
            {
                m_laid = true;
                m_hand.MoveTo(m_aim + Sweep(dt, startAnother: sweeping));
            }

            return;
        }

        m_held = 0f;
        m_phase = 1f;
        m_untilTap -= dt;
        if (!free || m_sincePlaceChanged > IMPATIENT_SECONDS || m_untilTap > 0f)
            return;
        m_untilTap = m_random.Range(0.2f, 0.5f);
        var size = Platform.ScreenSize;
        m_laid = true;
        m_tapping = true;
        m_hand.MoveTo(new Vector2(m_random.Range(0.15f, 0.85f) * size.X, m_random.Range(0.3f, 0.75f) * size.Y));
        m_hand.Press();
    }

    // Out along the direction and back through the aim to the other side, then a new sweep: a triangle wave whose
    // every stretch moves at the sweep's speed, the script's own moves adding to it.
    Vector2 Sweep(float dt, bool startAnother)
    {
        if (m_phase >= 1f && !startAnother)
            return Vector2.Zero;
        if (m_phase >= 1f)
        {
            var angle = m_random.Range(0f, MathF.PI * 2f);
            m_direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.6f);
            m_direction = Vector2.Normalize(m_direction);
            m_amplitude = m_random.Range(0.12f, 0.35f) * Platform.ScreenSize.X;
            m_speed = m_random.Range(0.3f, 1f) * TOP_SPEED * 0.8f;
            m_phase = 0f;
        }

        m_phase = MathF.Min(1f, m_phase + m_speed * dt / (4f * m_amplitude));
        var wave = m_phase < 0.25f ? 4f * m_phase : m_phase < 0.75f ? 2f - 4f * m_phase : 4f * m_phase - 4f;
        return m_direction * (m_amplitude * wave);
    }
}
