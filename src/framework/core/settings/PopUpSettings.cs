/*
 * Shows the current sound and haptics state when the popup starts, then lets each button handler
 * change a setting or open an address. The state is read from the Umbrella services at every
 * press, so the popup holds no copy that could go stale. SupportAddress needs no popup instance:
 * it builds the mail link from a text lookup and a player id passed to it.
 */
using System.Text;
using ZVCore;
using ZVCore.UI;

namespace ZVUserInterface;

/// <summary>
/// The settings popup: the sound and haptics switches, the support e-mail, the privacy policy, and a restore-purchases
/// button that stays hidden.
/// </summary>
public sealed class PopUpSettings : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpSettings";
    /// <summary>
    /// The two slide animations play when the player flips a switch; ANIM_ON and ANIM_OFF show the
    /// state as the popup opens.
    /// </summary>
    public const string ANIM_SLIDEON = "SlideOn";
    public const string ANIM_SLIDEOFF = "SlideOff";
    public const string ANIM_ON = "On";
    public const string ANIM_OFF = "Off";

    [Authored(Optional = true)]
    public SceneObject? m_restorePurchasesButton;
    [Authored]
    public UIAnimator? m_soundToggle;
    [Authored]
    public SceneObject? m_hapticToggleGroup;
    [Authored]
    public UIAnimator? m_hapticToggle;
    [Authored]
    public SceneObject? m_feedbackButton;
    [Authored]
    public SceneObject? m_privacyPolicyButton;

    protected override void OnStart()
    {
        CreateSchema();
        m_restorePurchasesButton?.SetActive(false);
        m_soundToggle?.PlayAnimation(Umbrella.Audio.SFXEnabled ? ANIM_ON : ANIM_OFF);
        var supported = Umbrella.Haptics.GetSupported();
        m_hapticToggleGroup?.SetActive(supported);
        // The group is switched first because this test depends on it: a toggle inside a hidden
        // group is not active in the hierarchy and gets no animation.
        if (m_hapticToggle != null && m_hapticToggle.Owner.ActiveInHierarchy)
            m_hapticToggle.PlayAnimation(Umbrella.Haptics.GetEnabled() ? ANIM_ON : ANIM_OFF);
        Click(true);
    }

    public void OnSoundTogglePressed()
    {
        var on = !Umbrella.Audio.SFXEnabled;
        // The setting changes before the click is requested, so the click is played under the new
        // state.
        Umbrella.Audio.SFXEnabled = on;
        m_soundToggle?.PlayAnimation(on ? ANIM_SLIDEON : ANIM_SLIDEOFF);
        Click(on);
    }

    public void OnHapticTogglePressed()
    {
        var on = !Umbrella.Haptics.GetEnabled();
        Umbrella.Haptics.SetEnabled(on);
        m_hapticToggle?.PlayAnimation(on ? ANIM_SLIDEON : ANIM_SLIDEOFF);
        Click(on);
    }

    public void OnEmailPressed()
    {
        // In airplane mode the player gets the info popup and the negative sound, and no mail link
        // is built.
        if (Umbrella.Core.IsAirplaneMode())
        {
            Umbrella.Core.ShowPopUpInfo();
            Click(false);
            return;
        }

        Platform.Opener.Open(SupportAddress(Zorvan.GetLocalisedText, CoreServices.GetPlayerId()));
        Click(true);
    }

    /// <summary>The support e-mail: recipient, then the subject and body escaped as a query, spaces as "%20".</summary>
    public static string SupportAddress(Func<string, string> text, string playerId)
    {
        var subject = Format(text("SettingsScreen.EmailSubject"), text("Generic.GameName"));
        var body = Format(text("SettingsScreen.EmailBody"), playerId);
        return "mailto:" + text("SettingsScreen.EmailRecipient") + "?subject=" + Escape(subject) + "&body=" + Escape(body);
    }

    /// <summary>
    /// Fills {0} with the argument. A template with a broken placeholder, such as "{1}" with this
    /// single argument, throws and is returned unfilled, so a bad translation still gives a usable
    /// mail.
    /// </summary>
    static string Format(string template, string argument)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, template, argument);
        }
        catch (FormatException)
        {
            return template;
        }
    }

    /// <summary>
    /// UrlEncode writes a space as "+" and a real plus as "%2b", so the replacement touches only
    /// spaces: "a+b c" becomes "a%2bb+c", then "a%2bb%20c".
    /// </summary>
    static string Escape(string text) => System.Web.HttpUtility.UrlEncode(text, Encoding.UTF8).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>Opens the privacy policy, only when the settings give an absolute http or https address.</summary>
    public void OnPrivacyPolicyPressed()
    {
        var link = CoreSettings.GetPrivacyPolicyLink();
        if (UrlPolicy.IsWebAddress(link))
            Platform.Opener.Open(link!);
    }

    public void OnRestorePurchases()
    {
        if (Umbrella.Core.IsAirplaneMode())
        {
            Umbrella.Core.ShowPopUpInfo();
            return;
        }

        CoreServices.RequestRestorePurchases();
        Click(true);
    }

    public void OnClosePressed()
    {
        Close();
        Click(false);
    }

    static void Click(bool positive)
    {
        // With no audio service or no sound list the click is skipped; a non-null list proves that
        // the service exists.
        var list = Umbrella.Audio?.AudioSoundList;
        if (list != null)
            Umbrella.Audio!.PlaySFX(positive ? list.ButtonPositive : list.ButtonNegative);
    }
}
