/*
 * Runs one award label from creation to removal: its closing clip starts in OnCreate, and the
 * object destroys itself LINGER seconds after that clip ends. PowerDisplayScreen creates it,
 * places it through Rect and sets its number.
 */
using System.Globalization;

/// <summary>The "+N" that floats up where an award was earned, then goes.</summary>
public sealed class PowerUpgradeUI : Component
{
    public const string ANIM_POWERUPGRADE_INTRO = "PowerUpgrade-Intro";
    public const string ANIM_POWERUPGRADE_IDLE = "PowerUpgrade-Idle";
    public const string ANIM_POWERUPGRADE_OUTRO = "PowerUpgrade-Outro";

    /// <summary>Seconds the label stays after its outro.</summary>
    public const float LINGER = 1f;

    [Authored]
    public Text? m_text;

    [Authored(Optional = true)]
    public UIAnimator? m_animator;

    /// <summary>
    /// Throws rather than returning null, since a label without a rectangle can't be placed.
    /// </summary>
    public RectTransform Rect => Owner.GetComponent<RectTransform>() ?? throw new InvalidOperationException("The power label has no rectangle");

    public void SetPowerValue(int value)
    {
        if (m_text != null)
            m_text.Value = "+" + value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        m_animator.PlayThen(ANIM_POWERUPGRADE_OUTRO, () => StartRoutine(ZVGameplay.CoroutineUtils.Delay(LINGER, Owner.Destroy)));
    }
}
