/*
 * Tests the settings popup through a full boot: its sound and haptic switches, its support mail
 * address and its privacy link. The popup opens only over a running main scene, so the tests that
 * show it call RunToMainScene first. The switches write to the saved settings, which is why they
 * are checked again after a restart with the same services. The mail address is built by a static
 * method and needs no boot.
 */
using Vorlic.TestKit;
using ZVCore;
using ZVCore.UI;
using ZVUserInterface;

namespace Vorlic.Framework.Tests.Core.Settings;

public sealed class PopUpSettingsTests
{
    /// <summary>
    /// A few frames pass before the popup is returned, so that its switches have taken up their
    /// saved state.
    /// </summary>
    static PopUpSettings Open(HeadlessBoot boot)
    {
        var popup = PopUpBase.ShowPopup<PopUpSettings>(PopUpSettings.PREFAB_NAME)!;
        boot.Step(3);
        return popup;
    }

    /// <summary>
    /// The sign of the knob's position shows the state as drawn, independently of the animation
    /// name.
    /// </summary>
    static float KnobX(PopUpSettings popup) =>
        popup.m_soundToggle!.Owner.Transform.Find("Knob")!.Owner.GetComponent<Vorlic.Engine.UI.RectTransform>()!.AnchoredPosition.X;

    [Fact]
    public void The_switches_survive_a_restart_and_show_their_value()
    {
        var first = new HeadlessBoot();
        Assert.True(first.RunToMainScene());
        var popup = Open(first);
        Assert.Equal(PopUpSettings.ANIM_ON, popup.m_soundToggle!.GetCurrentAnim());
        Assert.True(KnobX(popup) > 0f, "an on switch has its knob on the right");
        popup.OnSoundTogglePressed();
        popup.OnHapticTogglePressed();
        // The knob has to travel to the other side, so its position is read only after half a
        // second of frames.
        first.Step(30);
        Assert.Equal(PopUpSettings.ANIM_OFF, popup.m_soundToggle.GetCurrentAnim());
        Assert.True(KnobX(popup) < 0f, "an off switch has its knob on the left");
        first.Quit();

        using var second = new HeadlessBoot(services: HeadlessBoot.Restart(first));
        Assert.True(second.RunToMainScene());
        Assert.False(Umbrella.Audio.SFXEnabled);
        // The sound switch turns off effects alone; music keeps its own setting.
        Assert.True(Umbrella.Audio.MusicEnabled);
        Assert.False(Umbrella.Haptics.GetEnabled());
        var again = Open(second);
        Assert.Equal(PopUpSettings.ANIM_OFF, again.m_soundToggle!.GetCurrentAnim());
        Assert.False(again.m_restorePurchasesButton!.ActiveSelf);
    }

    [Fact]
    public void The_support_mail_escapes_spaces_as_percent_twenty()
    {
        var texts = new Dictionary<string, string>
        {
            ["SettingsScreen.EmailRecipient"] = "help@forge.example",
            ["SettingsScreen.EmailSubject"] = "{0} support",
            ["Generic.GameName"] = "Vorlic Forge",
            ["SettingsScreen.EmailBody"] = "Player: {0} & more",
        };
        // Placeholders are filled and the results escaped, so the space in the player id also
        // becomes %20 and the ampersand in the body becomes %26. Left as it is, that ampersand
        // would start a new mail field. The recipient is inserted unescaped.
        var address = PopUpSettings.SupportAddress(k => texts[k], "p 1");
        Assert.Equal("mailto:help@forge.example?subject=Vorlic%20Forge%20support&body=Player%3a%20p%201%20%26%20more", address);
    }

    /// <summary>
    /// The link needs an explicit web scheme: one without any scheme is refused, just like file and
    /// javascript links. A missing link opens nothing.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("https://vorlic.example/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("vorlic.example/privacy", false)]
    public void The_privacy_button_opens_only_web_addresses(string? link, bool opened)
    {
        using var boot = new HeadlessBoot();
        Assert.True(boot.RunToMainScene());
        Zorvan.GetGameSettings().gdpr!.privacyPolicyLink = link!;
        Open(boot).OnPrivacyPolicyPressed();
        // The recorder keeps the addresses in place of launching a browser.
        var opener = (RecordingUrlOpener)boot.Host.Services.Opener;
        Assert.Equal(opened, opener.Opened.Contains(link ?? ""));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }
}
