using Vorlic.Engine.UI;
using ZVXPromo.Events;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// A countdown on a house-ad button: a ring that empties and the seconds left, then the button itself. It runs on
/// real time, since the game beneath is paused.
/// </summary>
public abstract class BaseTimerCount : Component
{
    [Authored]
    public SceneObject? m_timerSprite;
    [Authored]
    public SceneObject? m_timerText;
    [Authored]
    public SceneObject? m_button;
    protected Text? m_textComponent;
    protected Image? m_imageComponent;
    protected Button? m_buttonComponent;
    public bool m_startTime;
    public float m_fullTime = 10f;
    public float m_timeRemaining;

    public float TimeRemaining => m_timeRemaining;

    protected override void OnStart()
    {
        m_textComponent = m_timerText?.GetComponent<Text>();
        m_imageComponent = m_timerSprite?.GetComponent<Image>();
        m_buttonComponent = m_button?.GetComponent<Button>();
        m_buttonComponent?.OnClick.AddListener(OnClickExit);
        DisplayTime(m_timeRemaining);
    }

    protected override void OnUpdate()
    {
        if (!m_startTime)
            return;
        if (m_timeRemaining > 0f)
        {
            m_timeRemaining -= Time.UnscaledDeltaTime;
            DisplayTime(Math.Max(0f, m_timeRemaining));
        }

        if (m_timeRemaining <= 0f)
        {
            m_timeRemaining = 0f;
            m_startTime = false;
            m_timerText?.SetActive(false);
            m_button?.SetActive(true);
        }
    }

    public void StartTimer()
    {
        m_startTime = true;
        m_timeRemaining = m_fullTime;
    }

    public void SetTotalTime(float seconds) => m_fullTime = seconds;

    public void EnableTimer(bool on) => m_startTime = on;

    /// <summary>The seconds shown count up to the next whole second, so that "1" shows until the button appears.</summary>
    public void DisplayTime(float t)
    {
        if (m_textComponent != null)
            m_textComponent.Value = string.Format(CultureInfo.InvariantCulture, "{0:0}", Math.Floor(t + 1));
        if (m_imageComponent != null)
            m_imageComponent.FillAmount = m_fullTime > 0f ? t / m_fullTime : 0f;
    }

    public abstract void OnClickExit();
}

/// <summary>The close button's countdown; its button ends the whole ad.</summary>
public sealed class CloseCounterController : BaseTimerCount
{
    public override void OnClickExit() => XPromoDisplayDriverEvents.SendExitButtonPressedEvent();
}

/// <summary>The skip button's countdown; its button moves on to the next stage.</summary>
public sealed class SkipCounterController : BaseTimerCount
{
    public override void OnClickExit() => XPromoDisplayDriverEvents.SendSkipButtonPressedEvent();
}

/// <summary>Ends a stage after its duration, on real time, as if skip were pressed.</summary>
public sealed class DurationTimer : Component
{
    public float m_timeRemaining;
    public bool m_startTime;
    public float m_fullTime = 10f;

    protected override void OnUpdate()
    {
        if (!m_startTime || m_timeRemaining <= 0f)
            return;
        m_timeRemaining -= Time.UnscaledDeltaTime;
        if (m_timeRemaining <= 0f)
        {
            m_timeRemaining = 0f;
            m_startTime = false;
            XPromoDisplayDriverEvents.SendDurationTimerEndedEvent();
        }
    }

    public void StartTimer()
    {
        m_startTime = true;
        m_timeRemaining = m_fullTime;
    }

    public void SetTotalTime(float seconds) => m_fullTime = seconds;

    public void EnableTimer(bool on) => m_startTime = on;
}

/// <summary>The sound toggle of a house ad: flips its icons and says whether the sound is now on.</summary>
public sealed class AdAudioController : Component
{
    [Authored]
    public SceneObject? m_AudioOnGB;
    [Authored]
    public SceneObject? m_AudioOffGB;
    public bool m_isAudioEnabled = true;

    public void ToggleAudio()
    {
        m_isAudioEnabled = !m_isAudioEnabled;
        m_AudioOnGB?.SetActive(m_isAudioEnabled);
        m_AudioOffGB?.SetActive(!m_isAudioEnabled);
        XPromoDisplayDriverEvents.SendOnAudioButtonClickedEvent(m_isAudioEnabled);
    }
}

/// <summary>The info button of a house ad: shows and hides the privacy link.</summary>
public sealed class InfoButtonController : Component
{
    [Authored]
    public SceneObject? m_policyObject;
    [Authored]
    public Button? m_policyClickButton;
    public bool m_policyIsEnabled;

    public void OpenPolicy()
    {
        m_policyIsEnabled = !m_policyIsEnabled;
        m_policyObject?.SetActive(m_policyIsEnabled);
    }

    public Button? GetPolicyClickButton() => m_policyClickButton;
}
