/*
 * Play and PlayBackwards set up a run through Start, and OnUpdate then calls Tick while the
 * movement is active. Tick advances the timer, turns it into a share of the duration, at most 1,
 * and hands that to Apply, which writes to the target set by SetMovementTarget or else to the
 * object's own transform. At the end of a pass Tick either begins a repeat or goes inactive and
 * passes the leftover time to the callback. A Pattern on the same object relies on that callback
 * to chain its movements.
 */
using System.Numerics;
using Vorlic.Engine;
using Vorlic.Engine.Animation;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>
/// Drives one property of an object through a curve over a set time: its turn, size or place between two values,
/// its place along a spline, or nothing (a pause), with repeats, ping-pong, reversal, a start phase and a speed factor.
/// </summary>
public sealed class PatternMovement : Component
{
    /// <summary>What the movement drives.</summary>
    public enum TYPE
    {
        DELAY = 0,
        ROTATION = 1,
        SCALE = 2,
        POSITION = 3,
        SPLINE = 4,
    }

    /// <summary>Which axis of the moved object is "up" when it turns along the spline.</summary>
    public enum DirectionVector
    {
        UP = 0,
        DOWN = 1,
        FORWARD = 2,
        BACKWARD = 3,
        LEFT = 4,
        RIGHT = 5,
    }

    public TYPE m_type = TYPE.DELAY;
    /// <summary>
    /// Euler angles, a scale or a local position, depending on m_type; DELAY and SPLINE do not use
    /// the pair for motion.
    /// </summary>
    public Vector3 m_initial;
    public Vector3 m_end = Vector3.One;
    public bool m_pingpong;
    public bool m_reversed;
    public float m_duration;
    /// <summary>
    /// Repeats after the first pass: 2 gives three passes, and a negative count keeps repeating,
    /// since the countdown moves away from zero.
    /// </summary>
    public int m_loops;
    [Authored(Optional = true)]
    public AnimationCurve? m_curve;
    /// <summary>
    /// A start phase: with no further offset the run begins this far in, wraps round and ends where
    /// it began.
    /// </summary>
    public float m_initialTime;
    public float m_timeOffset;
    public bool m_playAtStart;
    [Authored(Optional = true)]
    public Spline? m_spline;
    public DirectionVector m_rotationDirectionVector = DirectionVector.UP;
    public bool m_orientateToSplineDirection;
    public Colour m_directionColour = new(0, 1, 0, 1);
    float m_timer;
    bool m_active;
    bool m_internalReversed;
    int m_currentLoops;
    Action<float>? m_callback;
    float m_speedMultiplier = 1f;
    Transform? m_MovementTransform;

    public int Loops => m_loops;

    public TYPE PatternType => m_type;

    public bool PlayAtStart => m_playAtStart;

    public float Duration => m_duration;

    public Vector3 Initial => m_initial;

    public Vector3 End => m_end;

    public DirectionVector RotationDirectionVector
    {
        get => m_rotationDirectionVector;
        set => m_rotationDirectionVector = value;
    }

    public bool Orientate
    {
        get => m_orientateToSplineDirection;
        set => m_orientateToSplineDirection = value;
    }

    public bool IsActive => m_active;

    Transform MovementTransform => m_MovementTransform ?? Transform;

    protected override void OnCreate()
    {
        // A pattern on the same object sequences its movements itself, one pass each.
        if (GetComponent<Pattern>() != null)
        {
            // Switched off so that OnStart does not call Play itself and replace the pattern's
            // callback with null. Repeats would hold that callback back, or with a negative count
            // keep it from coming.
            m_playAtStart = false;
            m_loops = 0;
            m_timeOffset = 0f;
            m_pingpong = false;
        }
    }

    protected override void OnStart()
    {
        if (m_playAtStart)
            Play(null, m_timeOffset, 1f);
    }

    public void Play(Action<float>? callback, float timeOffset, float speedMultiplier) => Start(callback, timeOffset, speedMultiplier, m_reversed);

    public void PlayBackwards(Action<float>? callback, float timeOffset, float speedMultiplier) => Start(callback, timeOffset, speedMultiplier, !m_reversed);

    public void Pause() => m_active = false;

    public void Stop(bool reset)
    {
        m_active = false;
        m_timer = m_initialTime;
        m_internalReversed = m_reversed;
        m_currentLoops = m_loops;
        // Without a reset the object stays where it was; with one it returns to the initial value
        // or the spline's start, whatever the direction of play.
        if (!reset)
            return;
        var t = MovementTransform;
        switch (m_type)
        {
            case TYPE.ROTATION:
                t.LocalRotation = Angles.Euler(m_initial);
                break;
            case TYPE.SCALE:
                t.LocalScale = m_initial;
                break;
            case TYPE.POSITION:
                t.LocalPosition = m_initial;
                break;
            case TYPE.SPLINE:
                if (m_spline != null)
                    t.LocalPosition = m_spline.GetPoint(0f);
                t.LocalRotation = Quaternion.Identity;
                break;
        }
    }

    public void SetMovementTarget(Transform target) => m_MovementTransform = target;

    public void SetLoops(int loops) => m_loops = loops;

    public void GrabRotationInitial() => m_initial = MovementTransform.LocalEulerAngles;

    public void GrabRotationEnd() => m_end = MovementTransform.LocalEulerAngles;

    public void GrabScaleInitial() => m_initial = MovementTransform.LocalScale;

    public void GrabScaleEnd() => m_end = MovementTransform.LocalScale;

    public void SetPositionInitial(Vector3 value) => m_initial = value;

    public void SetPositionEnd(Vector3 value) => m_end = value;

    /// <summary>
    /// Value reads both ends on each step, so a shift takes effect even during a run.
    /// </summary>
    public void ApplyOffset(Vector3 offset)
    {
        m_initial += offset;
        m_end += offset;
    }

    public Vector3 GetStart() => m_initial;

    public Vector3 GetEnd() => m_end;

    public Vector3 GetSplinePoint(float t) => m_spline?.GetPoint(t) ?? Vector3.Zero;

    public Vector3 GetSplineDirection(float t)
    {
        var v = m_spline?.GetVelocity(t) ?? Vector3.Zero;
        // Normalising a zero vector would give NaN, so a point without velocity or a missing
        // spline yields zero.
        return v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    public int GetSplineCount() => m_spline?.CurveCount ?? 0;

    public Colour GetSplineDirectionColour() => m_directionColour;

    public void SetEditorValues(Colour colour) => m_directionColour = colour;

    public TYPE GetPatternType() => m_type;

    protected override void OnUpdate()
    {
        if (m_active)
            Tick(Time.DeltaTime);
    }

    void Start(Action<float>? callback, float timeOffset, float speedMultiplier, bool reversed)
    {
        m_callback = callback;
        m_active = true;
        m_internalReversed = reversed;
        m_currentLoops = m_loops;
        m_timer = m_initialTime + timeOffset;
        m_speedMultiplier = speedMultiplier;
    }

    void Tick(float delta)
    {
        var d = m_duration;
        var i = m_initialTime;
        // Skipped when the offset already reaches the end, in which case no pose is written before
        // finishing.
        if (m_timer < d + i)
        {
            m_timer += delta * m_speedMultiplier;
            // With a start phase the timer runs past the duration and wraps: for d = 4 and i = 1
            // it goes from 1 to 5, so 4.5 gives 0.5 and a ratio of 0.125. Without one the ratio
            // stops at 1, so the last step lands exactly on the end.
            var phase = m_timer > d && i > 0f ? m_timer - d : m_timer;
            if (m_type != TYPE.DELAY)
                Apply(d <= 0f ? 1f : MathF.Min(phase / d, 1f));
        }

        if (m_timer < d + i)
            return;
        if (m_currentLoops != 0)
        {
            m_currentLoops--;
            // Keeps the overshoot so that repeats do not drift: with d = 2 and i = 0, a timer of
            // 2.1 restarts at 0.1.
            m_timer = i + (m_timer - (d + i));
            if (m_pingpong)
                m_internalReversed = !m_internalReversed;
            return;
        }

        // Cleared before the callback, which may start this same movement again, as a Pattern with
        // a single movement does; clearing it afterwards would stop that new run.
        m_active = false;
        m_callback?.Invoke(m_timer - (d + i));
    }

    void Apply(float ratio)
    {
        var t = MovementTransform;
        switch (m_type)
        {
            case TYPE.ROTATION:
                t.LocalRotation = Angles.Euler(Value(ratio));
                break;
            case TYPE.SCALE:
                t.LocalScale = Value(ratio);
                break;
            case TYPE.POSITION:
                t.LocalPosition = Value(ratio);
                break;
            case TYPE.SPLINE:
                if (m_spline == null)
                    return;
                // Reversal mirrors the ratio before the curve, so the easing too runs backwards,
                // unlike in Value.
                var p = Curve(m_internalReversed ? 1f - ratio : ratio);
                t.LocalPosition = m_spline.GetPoint(p);
                if (m_orientateToSplineDirection)
                    t.LookAt(t.Position + GetSplineDirection(p), Up(t));
                break;
        }
    }

    Vector3 Value(float ratio)
    {
        // The clamp holds a curve that overshoots between the two values. Reversal swaps the ends
        // but reads the curve forwards, so a slow start stays a slow start.
        var c = MathX.Clamp01(Curve(ratio));
        return m_internalReversed ? Vector3.Lerp(m_end, m_initial, c) : Vector3.Lerp(m_initial, m_end, c);
    }

    float Curve(float ratio) => m_curve?.Evaluate(ratio) ?? ratio;

    Vector3 Up(Transform t) => m_rotationDirectionVector switch
    {
        DirectionVector.DOWN => -t.Up,
        DirectionVector.FORWARD => t.Forward,
        DirectionVector.BACKWARD => -t.Forward,
        DirectionVector.LEFT => -t.Right,
        DirectionVector.RIGHT => t.Right,
        _ => t.Up,
    };
}
