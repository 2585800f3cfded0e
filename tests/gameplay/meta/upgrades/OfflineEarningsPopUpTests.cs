/*
 * Checks how much an offline earnings popup pays and when it counts as showing. Popup() builds one
 * by hand with an amount label and, on request, the collect and video buttons; a test then passes
 * Configure the seconds away and the rate per minute and reads the results from SimpleBank, the
 * saved time stamp and the recorded analytics events. xUnit makes a new instance of the class per
 * test case, so the kit and the bank balance are set up again for each one.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Gameplay.Tests.Meta.Upgrades;

public sealed class OfflineEarningsPopUpTests : IDisposable
{
    readonly KitFixture m_kit = new();

    public OfflineEarningsPopUpTests() => ZVCore.Umbrella.InitialiseAdsUmbrella(null);

    public void Dispose() => m_kit.Dispose();

    static OfflineEarningsPopUp Popup(bool withButtons = false)
    {
        var popup = new SceneObject("popup").AddComponent<OfflineEarningsPopUp>();
        popup.m_amountUI = new SceneObject("amount").AddComponent<Text>();
        if (withButtons)
        {
            var buttons = new SceneObject("buttons").AddComponent<VideoEarningsButtons>();
            // The popup's three reward buttons get a visual object here because they are built
            // without a prefab to supply one.
            foreach (var b in new[] { buttons.m_collectButton, buttons.m_doubleButton, buttons.m_tripleButton })
                b.m_visual = new SceneObject("visual");
            popup.m_earningsButtons = buttons;
        }

        return popup;
    }

    /// <summary>
    /// Seconds are cut to whole minutes and the rate is rounded with halves going to the even
    /// number: 125 s at 10.5 gives 2 * 10 = 20, 7200 s at 11.5 gives 120 * 12 = 1440, and 59 s is
    /// no full minute, so it pays nothing.
    /// </summary>
    [Theory]
    [InlineData(125, 10.5f, 20, "$20")]
    [InlineData(59, 1000f, 0, "$0")]
    [InlineData(7200, 11.5f, 1440, "$1,440")]
    public void The_amount_is_whole_minutes_at_the_rounded_rate(int time, float perMinute, int amount, string text)
    {
        var popup = Popup();
        popup.Configure(time, perMinute, null);
        Assert.Equal(amount, popup.Amount);
        Assert.Equal(text, popup.m_amountUI!.Value);
        Assert.True(OfflineEarningsPopUp.IsShowing());
    }

    [Fact]
    public void Collect_pays_once_however_often_it_is_pressed_and_stamps_the_time()
    {
        var popup = Popup(withButtons: true);
        // 600 s is 10 minutes at 5, so one payout leaves 50 in the bank and a second would leave
        // 100.
        popup.Configure(600, 5f, new GameSettings.VideoRewardButtonSettings());
        m_kit.Step(2);
        popup.m_earningsButtons!.OnCollectPressed();
        popup.m_earningsButtons.OnCollectPressed();
        Assert.Equal(50, SimpleBank.Instance.Money);
        Assert.False(OfflineEarningsPopUp.IsShowing());
        Assert.Equal((int)ZVCore.Utils.TimeUtils.GetEpochTimeSeconds(), Zorvan.GetInt("while_away_time_stamp", 0));
        var interaction = Assert.Single(m_kit.Events("player_interaction"));
        Assert.Equal("COLLECT", interaction["app_action_type"]);
    }

    [Fact]
    public void The_continue_button_pays_once_even_through_an_outro()
    {
        var popup = Popup();
        popup.Configure(120, 30f, null);
        popup.OnContinueButtonPressed();
        // The popup has had no frame to close since the first press, so it must remember by itself
        // that it has paid: 2 * 30 = 60, not 120.
        popup.OnContinueButtonPressed();
        Assert.Equal(60, SimpleBank.Instance.Money);
        Assert.Single(m_kit.Events("player_interaction"));
    }

    [Fact]
    public void A_popup_closed_without_a_payout_no_longer_counts_as_showing()
    {
        var popup = Popup();
        popup.Configure(120, 30f, null);
        popup.Owner.Destroy();
        // A frame runs after Destroy, so the showing state is checked once the removal has gone
        // through.
        m_kit.Step();
        Assert.False(OfflineEarningsPopUp.IsShowing());
        Assert.Equal(0, SimpleBank.Instance.Money);
    }
}
