using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Stations;

public sealed class ChoosingBarTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 7);

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// The metal bar opens scrolled to the last unlocked metal each time it is built, however the player left it, so
    /// that the card with the hand on it is in view.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(99)]
    public void The_metal_bar_opens_on_the_last_unlocked_metal_each_round(int unlocked)
    {
        Assert.True(m_boot.RunToMainScene());
        var unlocks = ToolUnlockManager.Instance;
        foreach (var metal in unlocks.GetSortedMetalsByUnlock().Take(unlocked))
            unlocks.ForceUnlockItem(metal.unlockClientID);
        ForgeSteps.ReachSmelting(m_boot);
        var bar = Component.FindFirst<GameScreen>()!.m_metalSelection!;
        var view = bar.m_scrollRect!.Owner.GetComponent<RectTransform>()!.WorldRect();
        foreach (var leftAt in new[] { 0f, 2000f, -2000f })
        {
            if (leftAt != 0f)
            {
                bar.m_content!.AnchoredPosition = new Vector2(leftAt, bar.m_content.AnchoredPosition.Y);
                bar.Generate();
            }

            m_boot.Step(30);
            var card = bar.Buttons.Last(b => unlocks.HasUnlockedItem(b.MetalID)).Owner.GetComponent<RectTransform>()!.WorldRect();
            Assert.True(card.X >= view.X - 1f && card.XMax <= view.XMax + 1f, $"left at {leftAt}, the last metal's card spans {card.X:0}..{card.XMax:0} of a view {view.X:0}..{view.XMax:0}");
        }

        Assert.DoesNotContain(m_boot.LogLines.Lines, l => l.Message.Contains("was not started", StringComparison.Ordinal));
    }

    /// <summary>
    /// A mould card of a weapon the player can neither own nor pay for shows its lock, its price and a dimmed icon;
    /// from its first frame its background is the plain one of every card not chosen, and choosing another weapon
    /// leaves it so.
    /// </summary>
    [Fact]
    public void A_locked_mould_card_shows_its_lock_and_dimmed_icon_on_the_plain_background()
    {
        Assert.True(m_boot.RunToMainScene());
        var bar = Component.FindFirst<GameScreen>()!.m_mouldSelection!;
        SimpleBank.Instance.OverrideMoney(0);
        var weapon = WeaponManager.Instance.GetSortedAvailableWeaponDatasByCost().Last(w => !WeaponManager.Instance.IsWeaponUnlocked(w.weaponID));
        var card = bar.m_buttonModel!.Instantiate(Component.FindFirst<GameScreen>()!.Transform).GetComponent<MouldSelectButton>()!;
        card.Configure(weapon.weaponID, null);
        Assert.True(card.IsLocked);
        Assert.Equal(card.m_lockedColour, card.m_bgImage!.Colour);
        Assert.Equal(card.m_lockedIconColour, card.m_icon!.Colour);
        m_boot.Step(2);
        Assert.Equal(card.m_unselectedColour, card.m_bgImage.Colour);
        Assert.Equal(card.m_lockedIconColour, card.m_icon.Colour);
        Assert.True(card.m_lockObj!.ActiveSelf);
        GameplayEvents.SendNewMouldSelectedEvent("dagger");
        Assert.Equal(card.m_unselectedColour, card.m_bgImage.Colour);
    }

    /// <summary>
    /// Pressing a card of a weapon not owned buys it when the bank can pay, once; a press the bank cannot cover does
    /// nothing; and a weapon that became owned behind the card's back is chosen without taking a coin.
    /// </summary>
    [Fact]
    public void A_mould_card_buys_its_weapon_once_and_never_charges_for_one_already_owned()
    {
        Assert.True(m_boot.RunToMainScene());
        var weapons = WeaponManager.Instance;
        var bar = Component.FindFirst<GameScreen>()!.m_mouldSelection!;
        var priced = weapons.GetSortedAvailableWeaponDatasByCost().Where(w => weapons.GetWeaponCostFromID(w.weaponID) > 0 && !weapons.IsWeaponUnlocked(w.weaponID)).Take(2).ToArray();
        Assert.Equal(2, priced.Length);
        MouldSelectButton Card(WeaponData weapon)
        {
            var card = bar.m_buttonModel!.Instantiate(Component.FindFirst<GameScreen>()!.Transform).GetComponent<MouldSelectButton>()!;
            card.Configure(weapon.weaponID, null);
            return card;
        }

        var cost = weapons.GetWeaponCostFromID(priced[0].weaponID);
        SimpleBank.Instance.OverrideMoney(cost - 1);
        var card = Card(priced[0]);
        card.Pressed();
        Assert.False(weapons.IsWeaponUnlocked(priced[0].weaponID));
        Assert.Equal(cost - 1, SimpleBank.Instance.Money);

        SimpleBank.Instance.OverrideMoney(cost + 5);
        card.Pressed();
        card.Pressed();
        Assert.True(weapons.IsWeaponUnlocked(priced[0].weaponID));
        Assert.Equal(5, SimpleBank.Instance.Money);

        var other = priced[1];
        SimpleBank.Instance.OverrideMoney(weapons.GetWeaponCostFromID(other.weaponID));
        var stale = Card(other);
        Assert.True(stale.IsLocked);
        weapons.TryUnlockWeapon(other.weaponID);
        stale.Pressed();
        Assert.Equal(weapons.GetWeaponCostFromID(other.weaponID), SimpleBank.Instance.Money);
        Assert.False(stale.IsLocked);
        Assert.Equal(other.weaponID, GameData.s_playerWeaponID);
    }
}
