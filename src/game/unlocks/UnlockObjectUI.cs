using System.Globalization;

/// <summary>
/// A progress widget for an item on its way to unlocking: its icon, a fill and a percentage that count up from the
/// current share to the target. The round's end does not use it; a screen that shows unlock progress can.
/// </summary>
public sealed class UnlockObjectUI : Component
{
    [Authored] public Image? m_fill;
    [Authored] public RawImage? m_displayIcon;
    [Authored(Optional = true)] public RawImage? m_displayIcon2;
    [Authored] public Text? m_unlockPercentage;
    public bool m_doUnlockRoutine;
    public UnlockableScriptable? m_itemToUnlock;

    /// <summary>Fractions of 1: the share unlocked so far, and what this showing adds.</summary>
    public float m_currentUnlockedPerc;
    public float m_targetUnlockPerc;
    public float m_percProgress;

    protected override void OnCreate()
    {
        Log.Info("Item to unlock: " + (m_itemToUnlock?.localUnlockName ?? ""));
        if (m_displayIcon != null)
            m_displayIcon.Texture = m_itemToUnlock?.unlockIcon;
        m_targetUnlockPerc = m_currentUnlockedPerc + m_percProgress;
        if (m_fill != null)
            m_fill.FillAmount = 1f - m_currentUnlockedPerc;
        if (m_itemToUnlock is MetalScriptable metal && m_displayIcon2 != null)
        {
            m_displayIcon2.Owner.SetActive(true);
            m_displayIcon2.Colour = metal.LiquidColour;
        }

        UpdateText(m_currentUnlockedPerc);
    }

    public void UpdateText(float currentFill)
    {
        if (m_unlockPercentage != null)
            m_unlockPercentage.Value = (currentFill * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
    }

    public void DoUnlockRoutine() => StartRoutine(FillRoutine());

    IEnumerator FillRoutine()
    {
        yield return Wait.Seconds(1f);
        var value = m_currentUnlockedPerc;
        while (value <= m_targetUnlockPerc)
        {
            value += Time.DeltaTime;
            var shown = MathF.Min(value, m_targetUnlockPerc);
            if (m_fill != null)
                m_fill.FillAmount = 1f - shown;
            UpdateText(shown);
            yield return null;
        }

        if (m_targetUnlockPerc >= 1f)
            yield return Wait.Seconds(0.5f);
    }
}
