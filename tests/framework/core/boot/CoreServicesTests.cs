/*
 * Checks smaller core services: pointer blocking by popups, local notifications, the storage
 * permission flag, memory warnings, locale parsing and the tracking prompt. Tests that need the
 * running app build a HeadlessBoot and go through Umbrella.Core or ZVInput, stepping frames where
 * a change needs time to take effect. The locale parsing tests call PosixLocale directly and need
 * no boot.
 */
using Vorlic.Standins.Core;
using Vorlic.TestKit;
using ZVCore;
using ZVCore.Interface;
using ZVCore.UI;
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Boot;

public sealed class CoreServicesTests
{
    /// <summary>A popup kind that the input configuration lists as blocking.</summary>
    public sealed class BlockingPopup : PopUpBase
    {
    }

    [Fact]
    public void A_blocking_popup_holds_back_every_pointer_query_until_it_closes()
    {
        using var boot = new HeadlessBoot();
        Assert.True(boot.RunToMainScene());
        var blocking = SceneObject.CreateDetached("Blocking");
        var template = blocking.AddComponent<BlockingPopup>();
        // Registers the popup kind as blocking before one is shown; the pointer stays down
        // throughout, so only the popup can change the answer.
        Component.FindFirst<CoreInputInterface>(true)!.m_popUpsToStopInput.Add(template);
        boot.Host.Pointer.IsDown = true;
        boot.Step();
        Assert.True(ZVInput.GetMouseButton(0));
        // The pointer being down counts as button 0 only.
        Assert.False(ZVInput.GetMouseButton(1));
        var popup = PopUpBase.ShowPopup<BlockingPopup>(new Template(blocking))!;
        boot.Step();
        Assert.False(ZVInput.GetMouseButton(0));
        popup.Owner.Destroy();
        boot.Step();
        Assert.True(ZVInput.GetMouseButton(0));
    }

    [Fact]
    public void Notifications_are_scheduled_in_whole_seconds_and_cancelled_on_resume()
    {
        using var boot = new HeadlessBoot();
        Umbrella.Core.CreateLocalPushNotification(0, "t", "b", "k");
        Umbrella.Core.CreateLocalPushNotification(999, "t", "b", "k");
        Umbrella.Core.CreateLocalPushNotification(-5000, "t", "b", "k");
        Umbrella.Core.CreateLocalPushNotification(3600999, "t", "b", "k");
        // Delays are given in milliseconds and cut to whole seconds: 3600999 becomes 3600, while
        // 0, 999 and -5000 leave no full second and are not scheduled.
        Assert.Equal(new long[] { 3600 }, CoreStandins.Notifications.Scheduled.Values.Select(v => v.DelaySeconds));
        boot.PauseAndResume();
        Assert.Empty(CoreStandins.Notifications.Scheduled);
    }

    [Fact]
    public void Storage_permission_already_granted_is_never_asked_and_no_flag_is_written()
    {
        using var boot = new HeadlessBoot();
        boot.Step(2);
        Assert.False(boot.Host.Services.Store.HasKey("permissions_asked"));
    }

    [Fact]
    public void A_memory_warning_reaches_both_broadcasters_and_device_facts_come_from_the_locale()
    {
        using var boot = new HeadlessBoot(locale: "pt_BR.UTF-8");
        var warnings = 0;
        AppDelegateLoudspeaker.ReceivedMemoryWarning += () => warnings++;
        InjectableAppEvents.Inject("_BroadcastUIApplicationDidReceiveMemoryWarningNotification");
        // One handler is called twice because each of the two broadcasters raises the event.
        Assert.Equal(2, warnings);
        // The language code keeps the region and loses only the encoding.
        Assert.Equal("pt_BR", Umbrella.Core.DeviceGetLanguageCode());
        Assert.Equal("BR", Umbrella.Core.DeviceGetRegion());
    }

    /// <summary>
    /// Whatever follows a dot or an at sign is dropped. C, POSIX, empty and null fall back to "en"
    /// without a country, and a malformed language such as "x1" discards its country too.
    /// </summary>
    [Theory]
    [InlineData("C", "en", "")]
    [InlineData("POSIX", "en", "")]
    [InlineData("C.UTF-8", "en", "")]
    [InlineData("de_AT.UTF-8", "de", "AT")]
    [InlineData("pt_BR", "pt", "BR")]
    [InlineData("fr", "fr", "")]
    [InlineData("sr_RS@latin", "sr", "RS")]
    [InlineData("", "en", "")]
    [InlineData(null, "en", "")]
    [InlineData("x1_YY", "en", "")]
    public void The_locale_gives_language_and_country(string? locale, string language, string country) =>
        Assert.Equal((language, country), ZVCore.Utils.PosixLocale.Parse(locale));

    /// <summary>
    /// Null and blank entries are skipped, and "de_DE" is ignored because "nl_BE.UTF-8" comes
    /// before it.
    /// </summary>
    [Fact]
    public void The_first_locale_that_is_set_counts() =>
        Assert.Equal(("nl", "BE"), ZVCore.Utils.PosixLocale.Parse(null, "  ", "nl_BE.UTF-8", "de_DE"));

    [Fact]
    public void The_tracking_prompt_completes_at_once()
    {
        using var boot = new HeadlessBoot();
        var done = false;
        Umbrella.Core.TryShowIDFASoftPopUp(() => done = true);
        // No frame is stepped in between, so the callback must run before the call returns.
        Assert.True(done);
        Assert.False(Umbrella.Core.IsIDFAHardPopUpAvailable());
    }
}
