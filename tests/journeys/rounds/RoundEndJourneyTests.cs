using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// The round's end, answered by the pointer alone over many rounds of one save: new tools and metals claimed by
/// video and refused, a weapon bought at the mould rack, a cosmetic won on the progress meter, the champion's
/// offer accepted and refused, a defeat answered by a rematch video; and a restart that finds all of it kept.
/// </summary>
public sealed class RoundEndJourneyTests : IDisposable
{
    HeadlessBoot m_boot = new(seed: 21);
    RoundPlayer m_play;
    string? m_offered;

    public RoundEndJourneyTests()
    {
        m_play = new RoundPlayer(m_boot);
    }

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// A press and release of the pointer at the middle of an element, as a person taps it: once it shows and the fade
    /// in front of it has cleared.
    /// </summary>
    void Tap(SceneObject target)
    {
        Assert.True(m_play.Until(() => target.ActiveInHierarchy && !BlackFadeTransition.Instance.IsFading, 900), $"{target.Name} never showed");
        var rect = target.GetComponent<RectTransform>()!.WorldRect();
        var pointer = m_boot.Host.Pointer;
        pointer.Position = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        m_play.Step();
        var hit = EventSystem.Current!.Raycast(pointer.Position);
        Assert.True(hit.IsValid && (hit.Target == target || hit.Target!.Transform.IsChildOf(target.Transform)), $"{target.Name} is covered by {(hit.IsValid ? Path(hit.Target!) : "nothing")}");
        pointer.IsDown = true;
        m_play.Step(2);
        pointer.IsDown = false;
        m_play.Step(2);
    }

    static string Path(SceneObject obj) => obj.Transform.Parent == null ? obj.Name : Path(obj.Transform.Parent.Owner) + "/" + obj.Name;

    /// <summary>From the start screen, by its button, to the first station; the champion's offer answered on the way.</summary>
    void BeginRound(bool? acceptChampion = null)
    {
        // A fresh install starts its first round by itself.
        var started = () => ForgeController.Exist && ForgeController.Instance.CurrentStateIndex >= 1;
        Assert.True(m_play.Until(() => started() || (Component.FindFirst<StartScreen>() is { } s && s.Owner.ActiveInHierarchy && !BlackFadeTransition.Instance.IsFading), 900), "no start screen");
        if (!started())
            Tap(Component.FindFirst<StartScreen>()!.Owner.Transform.Find("PlayButton")!.Owner);
        if (acceptChampion is { } accept)
        {
            SpecialOpponentScreen? offer = null;
            Assert.True(m_play.Until(() => (offer = Component.FindFirst<SpecialOpponentScreen>()) != null, 600), "no champion's offer");
            Tap(offer!.Owner.Transform.Find(accept ? "Buttons/Accept" : "Buttons/Reject")!.Owner);
        }

        Assert.True(m_play.Until(() => ForgeController.Instance.CurrentStateIndex >= 1 && Component.FindFirst<GameScreen>() != null, 1800), $"the round never left the intro at level {GameProgressManager.CurrentLevel}, index {ForgeController.Instance.CurrentStateIndex}, screens {string.Join(",", Component.FindAll<ZVUserInterface.Screen>().Select(x => x.Owner.Name))}");
    }

    /// <summary>Hands each station over as soon as no fade runs, without doing its work, until the duel.</summary>
    void HurryToTheDuel()
    {
        var forge = ForgeController.Instance;
        var waited = 0;
        Assert.True(m_play.Until(() =>
        {
            if (forge.GetState() == ForgeController.GameState.JUDGING)
                return true;
            if (!BlackFadeTransition.Instance.IsFading && ++waited % 20 == 0)
                forge.ProgressToNextState();
            return false;
        }, 2400), "the duel never began");
    }

    LevelCompleteScreen Duel(bool win)
    {
        HurryToTheDuel();
        GameData.s_playerPower = win ? GameData.s_opponentPower * 3 : 0;
        Assert.Equal(win ? JudgingArea.Slicer.PLAYER : JudgingArea.Slicer.OPPONENT, m_play.Duel());
        return m_play.Result();
    }

    /// <summary>Collects the coins and answers each popup of the round's end until the next start screen.</summary>
    void Collect(LevelCompleteScreen screen, bool claimItem = false, bool claimCosmetic = false)
    {
        Tap(screen.m_videoEarningsButtons!.m_collectButton.m_visual!);
        for (var frame = 0; frame < 5000; frame++)
        {
            // A video playing is watched to its end before anything else is pressed.
            if (Vorlic.Standins.Ads.StandinAdCard.Showing.Count > 0)
            {
                m_play.Step();
                continue;
            }

            // A popup on its way out, or behind the fade that follows it, is no longer there to press.
            if (Component.FindFirst<PopupNewItemUnlocked>() is { Owner.ActiveInHierarchy: true, IsClosing: false } item && item.m_claimButton != null)
            {
                var button = claimItem ? (item.m_claimButton.ActiveInHierarchy ? item.m_claimButton : item.m_claimFreeButton) : item.m_noThanksButton;
                if (button is { ActiveInHierarchy: true })
                {
                    m_offered = item.Item?.unlockClientID;
                    Tap(button);
                }
            }

            if (Component.FindFirst<PopUpProgressReward>() is { Owner.ActiveInHierarchy: true, IsClosing: false } progress)
            {
                var button = claimCosmetic ? progress.m_rewardedVideoButton : progress.m_noThanksButton;
                if (button is { ActiveInHierarchy: true })
                    Tap(button);
            }

            if (Component.FindFirst<LevelCompleteScreen>() == null && Component.FindFirst<ZVCore.UI.PopUpBase>() == null && Component.FindFirst<StartScreen>() is { Owner.ActiveInHierarchy: true } && !BlackFadeTransition.Instance.IsFading)
                return;
            m_play.Step();
        }

        Assert.Fail("the round never ended");
    }

    void WinRound(bool claimItem = false, bool claimCosmetic = false, bool? acceptChampion = null)
    {
        BeginRound(acceptChampion);
        Collect(Duel(win: true), claimItem, claimCosmetic);
    }

    static bool Owned(string id) => ToolUnlockManager.Instance.HasUnlockedItem(id);

    static bool Skipped(string id) => ToolUnlockManager.Instance.HasSkippedItem(id);

    static Microgame? Station(ForgeController.GameState state) => ForgeController.Instance.Stations.FirstOrDefault(s => s.MicroGameState == state);

    /// <summary>A lost duel answered by the rematch video: the same level again, straight into its game screen.</summary>
    void Rematch(LevelCompleteScreen lost)
    {
        var level = GameProgressManager.CurrentLevel;
        Tap(lost.m_rematchButton!);
        Assert.True(m_play.Until(() => Component.FindFirst<LevelCompleteScreen>() == null && ForgeController.Instance.CurrentStateIndex >= 1 && Component.FindFirst<GameScreen>() is { Owner.ActiveInHierarchy: true }, 1800), "the rematch never began");
        Assert.Null(Component.FindFirst<SpecialOpponentScreen>());
        Assert.Equal(level, GameProgressManager.CurrentLevel);
    }

    [Fact]
    public void Tools_metals_a_weapon_a_cosmetic_and_the_champion_come_and_go_by_the_pointer_and_survive_a_restart()
    {
        Assert.True(m_boot.RunToMainScene(), "the main scene never loaded");

        // Level 0 won: the handle station is offered and claimed by video.
        WinRound(claimItem: true, claimCosmetic: true);
        Assert.Equal("tool_handle", m_offered);
        Assert.False(Skipped("tool_handle"));
        Assert.Equal(1, GameProgressManager.CurrentLevel);

        // Level 1 won: the quench is turned down, and comes back in its plain look.
        WinRound(claimItem: false, claimCosmetic: true);
        Assert.Equal("tool_quenching", m_offered);
        Assert.True(Skipped("tool_quenching"));

        // Level 2: the coins buy the next weapon at the mould rack; the hammer is claimed.
        BeginRound();
        Assert.True(Station(ForgeController.GameState.HANDLE)!.IsPremium);
        Assert.False(Station(ForgeController.GameState.QUENCHING)!.IsPremium);
        var coins = SimpleBank.Instance.Money;
        var weapon = WeaponManager.Instance.GetSortedAvailableWeaponDatasByCost()[1].weaponID;
        var price = WeaponManager.Instance.GetWeaponCostFromID(weapon);
        Assert.True(coins >= price, $"{coins} coins cannot buy a {weapon} at {price}");
        Assert.True(m_play.Until(() => ForgeController.Instance.GetState() == ForgeController.GameState.MOULD_SELECT, 900), "no mould rack");
        MouldSelectButton? rack = null;
        Assert.True(m_play.Until(() => (rack = Component.FindAll<MouldSelectButton>().FirstOrDefault(b => b.WeaponID == weapon)) != null, 300));
        // The rack holds one card a weapon, in the weapons' order, set up for what is owned: before and after the
        // purchase, which sets the cards up again.
        var bar = rack!.Owner.Transform.Parent!;
        MouldSelectButton[] Cards() => bar.Children.Select(c => c.Owner.GetComponent<MouldSelectButton>()!).ToArray();
        // Owned first, then by price: the dagger is owned and the cheapest, the shortsword the next cheapest, so the
        // bar reads by price both before the shortsword is bought and after.
        string[] order = ["dagger", "shortsword", "scimitar", "broadsword", "falchion", "katana", "sabre", "cleaver", "claymore", "greatblade"];
        Assert.Equal("shortsword", weapon);
        Assert.Equal(order, Cards().Select(b => b.WeaponID));
        Assert.True(rack.IsLocked);
        Tap(rack.Owner);
        m_play.Step();
        Assert.Equal(order, Cards().Select(b => b.WeaponID));
        Assert.False(Cards().Single(b => b.WeaponID == weapon).IsLocked);
        Assert.True(WeaponManager.Instance.IsWeaponUnlocked(weapon));
        Assert.Equal(weapon, GameData.s_playerWeaponID);
        Assert.Equal(coins - price, SimpleBank.Instance.Money);
        Collect(Duel(win: true), claimItem: true, claimCosmetic: true);
        Assert.Equal("tool_hammer", m_offered);
        Assert.True(CosmeticManager.Instance.NumberOfUnlocks() >= 1, "no cosmetic was won");

        // Level 3 lost, the rematch watched and won: the iron is offered and claimed.
        BeginRound();
        Rematch(Duel(win: false));
        Collect(Duel(win: true), claimItem: true, claimCosmetic: true);
        Assert.Equal("metal_iron", m_offered);
        Assert.True(Owned("metal_iron"));
        Assert.Equal(4, GameProgressManager.CurrentLevel);

        // Level 4 won; level 5 is the champion's: refused, lost, rematched and lost again, defeat accepted.
        WinRound(claimItem: false, claimCosmetic: true);
        Assert.Equal(5, GameProgressManager.CurrentLevel);
        BeginRound(acceptChampion: false);
        Assert.False(GameData.s_specialOpponentGame);
        Rematch(Duel(win: false));
        var lost = Duel(win: false);
        Tap(lost.m_acceptDefeatButton!);
        Collect(lost, claimCosmetic: true);
        Assert.Equal(5, GameProgressManager.CurrentLevel);

        // Level 5 again: the champion accepted by video and beaten, for the larger prize; the silver turned down.
        var before = SimpleBank.Instance.Money;
        BeginRound(acceptChampion: true);
        Assert.True(GameData.s_specialOpponentGame);
        var won = Duel(win: true);
        Assert.Equal((int)(VorlicSettingsSource.Current.specialOpponentRewardMultiplier * LevelCompleteScreen.GetLevelEarnings(false)), won.CoinReward);
        Collect(won, claimItem: false, claimCosmetic: true);
        Assert.Equal("metal_silver", m_offered);
        Assert.False(Owned("metal_silver"));
        Assert.Equal(before + won.CoinReward, SimpleBank.Instance.Money);
        Assert.Equal(6, GameProgressManager.CurrentLevel);
        Assert.Empty(m_boot.LogLines.Errors);

        // A restart finds everything as it was left.
        var money = SimpleBank.Instance.Money;
        var cosmetics = CosmeticManager.Instance.NumberOfUnlocks();
        m_boot.Quit();
        var services = HeadlessBoot.Restart(m_boot);
        m_boot = new HeadlessBoot(seed: 22, services);
        m_play = new RoundPlayer(m_boot);
        Assert.True(m_boot.RunToMainScene(), "the restart never loaded the main scene");
        Assert.Equal(6, GameProgressManager.CurrentLevel);
        Assert.Equal(money, SimpleBank.Instance.Money);
        Assert.Equal(cosmetics, CosmeticManager.Instance.NumberOfUnlocks());
        Assert.True(WeaponManager.Instance.IsWeaponUnlocked(weapon));
        Assert.False(Skipped("tool_handle"));
        Assert.True(Skipped("tool_quenching"));
        Assert.True(Owned("metal_iron"));
        Assert.True(Skipped("metal_silver") && !Owned("metal_silver"));
        BeginRound();
        Assert.False(Station(ForgeController.GameState.QUENCHING)!.IsPremium);
        Assert.True(Station(ForgeController.GameState.HAMMERING)!.IsPremium);
    }

    [Fact]
    public void Offline_a_refused_rematch_video_still_leaves_accept_defeat_and_collect()
    {
        Assert.True(m_boot.RunToMainScene(), "the main scene never loaded");
        ((FixedDevice)Platform.Device).Reachability = Reachability.NotReachable;
        BeginRound();
        var lost = Duel(win: false);

        // Hidden and shown again before its defeat's way out is due, the screen still brings it.
        lost.Owner.SetActive(false);
        m_play.Step(3);
        lost.Owner.SetActive(true);

        // Offline the rematch video only brings the information popup; answering it leaves the defeat's way out.
        Tap(lost.m_rematchButton!);
        ZVCore.UI.PopUpInfo? info = null;
        Assert.True(m_play.Until(() => (info = Component.FindFirst<ZVCore.UI.PopUpInfo>()) is { Owner.ActiveInHierarchy: true }, 300), "no information popup");
        Tap(info!.Owner.GetComponentsInChildren<Button>().First(b => b.Owner.ActiveInHierarchy).Owner);
        Tap(lost.m_acceptDefeatButton!);
        var coins = SimpleBank.Instance.Money;
        Collect(lost, claimCosmetic: false);
        Assert.Equal(coins + lost.CoinReward, SimpleBank.Instance.Money);
        Assert.Equal(0, GameProgressManager.CurrentLevel);
        Assert.Empty(m_boot.LogLines.Errors);
    }
}
