/*
 * Shows a localised accept-or-decline prompt and records the answer as the popup's close type. On
 * start it picks the decline button from the soft-force setting and fills the texts; Init selects
 * the schema value, and the press handlers then set "accept" or "reject" before closing.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace ZVCore;

/// <summary>The framework's own soft prompt before a tracking request; nothing shows it on this platform.</summary>
public sealed class ZVIDFAPopUp : PopUpBase
{
    [Authored]
    public SceneObject? m_declineButton;
    [Authored]
    public SceneObject? m_fakeDeclineButton;
    [Authored]
    public Text? m_titleText;
    [Authored]
    public Text? m_descriptionText;
    [Authored]
    public Text? m_declineText;
    [Authored]
    public Text? m_declineFakeText;
    [Authored]
    public Text? m_acceptText;

    protected override void OnStart()
    {
        CreateSchema();
        var forced = CoreSettings.GetSoftForceAccept();
        // The two buttons are opposites: with forcing on, the fake one replaces the real one. Both
        // carry the same label.
        m_declineButton?.SetActive(!forced);
        m_fakeDeclineButton?.SetActive(forced);
        Set(m_titleText, "IDFA.Title");
        Set(m_descriptionText, "IDFA.Description");
        Set(m_declineText, "IDFA.DontAllowButton");
        Set(m_declineFakeText, "IDFA.DontAllowButton");
        Set(m_acceptText, "IDFA.Accept");
    }

    static void Set(Text? text, string key)
    {
        // With no text object or no localisation, the authored text stays.
        if (text != null && Umbrella.Localisation != null)
            text.Value = Umbrella.Localisation.GetLocalisedString(key);
    }

    public void Init(bool placement) => SetSchemaValue(placement ? 0 : 1);

    public void OnAcceptPressed()
    {
        // Set before Close, so the type is in place when closing begins.
        SetCloseType("accept");
        Close();
    }

    public void OnDeclinePressed()
    {
        SetCloseType("reject");
        Close();
    }

    /// <summary>
    /// Closes without naming an answer, so the close type is left as it was.
    /// </summary>
    public void SoftPopupClosed() => Close();
}
