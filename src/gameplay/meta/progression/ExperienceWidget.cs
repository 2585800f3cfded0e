/*
 * Listens to ExperienceManager's static events and keeps two numbers: the target progress in
 * m_value and the shown progress in m_followValue. A level-up refills the texts and makes the bar
 * jump, while plain progress only moves the target. The Bar routine, started once in OnCreate,
 * then closes the gap step by step.
 */
using System.Collections;
using System.Globalization;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Routines;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;

namespace ZVGameplay;

/// <summary>Shows the player's level, the next level and a bar that eases toward the progress.</summary>
public sealed class ExperienceWidget : Component
{
    [Authored(Optional = true)]
    public Text? m_levelText;
    [Authored(Optional = true)]
    public Text? m_nextLevelText;
    [Authored]
    public Image? m_progressImage;
    public string? m_prefix;
    public string? m_suffix;
    public int m_valueInterpSpeed = 4;
    public float m_valueDelay = 0.03f;
    public float m_stepValue = 0.02f;
    float m_value;
    float m_followValue;

    /// <summary>The progress the bar shows now.</summary>
    public float ShownValue => m_followValue;

    protected override void OnCreate()
    {
        ExperienceManager.XPChanged += OnXPChanged;
        ExperienceManager.LevelUp += OnLevelUp;
        Fill();
        StartRoutine(Bar());
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this widget, so without this they would keep calling
        // it after it is destroyed.
        ExperienceManager.XPChanged -= OnXPChanged;
        ExperienceManager.LevelUp -= OnLevelUp;
    }

    void OnXPChanged(float normalizedValue) => SetBar(normalizedValue, animate: true);

    void OnLevelUp(int newValue, int reward) => Fill();

    void Fill()
    {
        var manager = ExperienceManager.Instance;
        var level = manager.Level;
        if (m_levelText != null)
            m_levelText.Value = Label(level + 1);
        // Levels count from 0 inside and from 1 on screen: level 0 shows 1 here and 2 as the next.
        if (m_nextLevelText != null)
            m_nextLevelText.Value = Label(level + 2);
        SetBar(manager.CurrentXPNormalized, animate: false);
    }

    string Label(int level) => (m_prefix ?? "") + " " + level.ToString(CultureInfo.InvariantCulture) + " " + (m_suffix ?? "");

    void SetBar(float value, bool animate)
    {
        // Without animation both numbers become equal, so Bar has nothing left to ease. With it, a
        // new target first completes the previous move, so easing starts from the old target.
        if (!animate)
            m_followValue = value;
        else if (!MathX.Approximately(value, m_value))
            m_followValue = m_value;
        m_value = value;
        if (m_progressImage != null)
            m_progressImage.FillAmount = m_followValue;
    }

    IEnumerator Bar()
    {
        // One wait for the whole run of the bar, which lasts as long as the bar is up.
        var pause = Wait.Timer();
        while (true)
        {
            // A gap smaller than m_stepValue closes at once, and so does any drop, since its
            // difference is negative. Otherwise a quarter of the gap is added at the default
            // speed, but at least m_stepValue: from 0 toward 0.5 the first steps are 0.125 and
            // about 0.094.
            if (MathX.Approximately(m_followValue, m_value) || m_value - m_followValue < m_stepValue)
                m_followValue = m_value;
            else
                m_followValue += MathF.Max((m_value - m_followValue) / m_valueInterpSpeed, m_stepValue);
            if (m_progressImage != null)
                m_progressImage.FillAmount = m_followValue;
            yield return pause.Restart(m_valueDelay);
        }
    }
}
