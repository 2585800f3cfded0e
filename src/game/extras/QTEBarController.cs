/// <summary>
/// A timing bar whose cursor swings from side to side on a pivot; the tap is rated by how far the cursor leans from
/// the bar's own upright.
/// </summary>
public sealed class QTEBarController : Component
{
    public const string ANIM_CURSOR_MOVE = "QTE-LeftRight";
    public const string ANIM_CURSOR_IDLE = "Idle";

    /// <summary>Degrees of lean that each rating band spans around the upright.</summary>
    public const float RESULT_EVERY_X_ANGLE = 16f;

    /// <summary>How well a tap was timed.</summary>
    public enum QTEResult
    {
        BAD = 0,
        GOOD = 1,
        GREAT = 2,
    }

    [Authored]
    public UIAnimator? m_animator;

    [Authored]
    public SceneObject? m_bar;

    /// <summary>The swinging cursor; its up axis is what gets rated.</summary>
    [Authored]
    public Transform? m_pivot;

    public void Activate(float crossFade)
    {
        SetVisible(true);
        m_animator?.PlayAnimation(ANIM_CURSOR_MOVE, null, 0f, false, crossFade);
    }

    public void Deactivate()
    {
        SetVisible(false);
        m_animator?.PlayAnimation(ANIM_CURSOR_IDLE);
    }

    public void SetVisible(bool visible)
    {
        m_bar?.SetActive(visible);
        m_pivot?.Owner.SetActive(visible);
    }

    /// <summary>
    /// Leaning one way past the band is great, the other way past it bad, and within it good; the lean is measured
    /// looking at the bar's face so that the sides match what the player sees.
    /// </summary>
    public QTEResult GetResult()
    {
        // A bar built without its cursor reads as upright instead of failing the tap.
        var pivotUp = m_pivot?.Up ?? Transform.Up;
        var angle = SignedAngle(pivotUp, Transform.Up, -Transform.Forward);
        if (angle < -RESULT_EVERY_X_ANGLE)
            return QTEResult.GREAT;
        return angle < RESULT_EVERY_X_ANGLE ? QTEResult.GOOD : QTEResult.BAD;
    }

    // Degrees from a to b, positive when turning a to b runs counter-clockwise about the axis.
    static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        var cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        var angle = MathF.Acos(cos) * Angles.RadToDeg;
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }
}
