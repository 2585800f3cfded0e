/*
 * Opens popups and a button from the game's templates after a full boot and works them through
 * their own controls. Each test configures the template first, steps frames for it to react, and
 * then compares texts, money and visibility.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;
using ZVCore.UI;
using ZVGameSettings.GameSettings;

namespace Vorlic.Game.Tests.Journeys;

/// <summary>The kit's spare popups, from the game's own templates, in the booted game.</summary>
public sealed class SparePopupsTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void The_offline_popup_pays_its_amount_once_from_the_collect_button()
    {
        Assert.True(m_boot.RunToMainScene());
        // The balance is read before the popup opens, so the final check measures only its
        // payment.
        long before = SimpleBank.Instance.Money;
        var popup = PopUpBase.ShowPopup<OfflineEarningsPopUp>(OfflineEarningsPopUp.PREFAB_NAME)!;
        popup.Configure(600, 12f, new GameSettings.VideoRewardButtonSettings());
        // The amount fits 600 / 60 × 12 = 120.
        Assert.Equal("$120", popup.m_amountUI!.Value);
        m_boot.Step(200);
        var collect = popup.m_earningsButtons!.m_collectButton.m_button!;
        // Two clicks with no frame between them must pay only once.
        collect.OnClick.Invoke();
        collect.OnClick.Invoke();
        m_boot.Step(60);
        Assert.Equal(before + 120, SimpleBank.Instance.Money);
        Assert.False(popup.IsAlive);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Every_chest_of_the_prize_box_finishes_its_open_and_the_offer_follows()
    {
        Assert.True(m_boot.RunToMainScene());
        var box = PopUpBase.ShowPopup<PopUpPrizeBox>(PopUpPrizeBox.PREFAB_NAME)!;
        box.Config([10, 20, 30, 40, 50, 60, 70, 80, 90]);
        m_boot.Step();
        // Three chests are pressed within one frame, so their openings overlap and each has to
        // finish.
        foreach (var i in new[] { 1, 2, 3 })
            box.Cells[i].OnPress();
        // The offer must still be hidden here, or the wait below would prove nothing.
        Assert.False(box.m_moreKeys!.ActiveSelf);
        Assert.True(m_boot.RunUntil(() => box.m_moreKeys.ActiveSelf, 120), "a chest's open never finished");
        Assert.True(m_boot.RunUntil(() => box.m_closeButton!.ActiveSelf, 120));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_upgrade_button_template_shows_price_and_level()
    {
        Assert.True(m_boot.RunToMainScene());
        // Registered at level 0, which the button shows as Level 1.
        UpgradeManager.Instance.Register("Bellows", new UpgradeData { m_cost = new UpgradeCost { initialValue = 1500 } }, 0);
        var button = Resources.LoadTemplate("Prefabs/UI/UpgradeButton")!.Instantiate(ZVCore.Umbrella.Core.GetCanvasObject()!.Transform).GetComponent<UpgradeButton>()!;
        // The type has to be set before the first step, when the button looks up its upgrade.
        button.m_type = "Bellows";
        m_boot.Step(2);
        Assert.Equal("$1,500", button.m_cost!.Value);
        Assert.Equal("Level 1", button.m_level!.Value);
        // Compared with the current balance, so the test does not depend on the starting money.
        Assert.Equal(SimpleBank.Instance.Money >= 1500, button.m_button!.Interactable);
    }
}
