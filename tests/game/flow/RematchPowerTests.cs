using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Flow;

public sealed class RematchPowerTests
{
    /// <summary>
    /// A rematch bought with a video starts the player's power at the weapon's base plus the bonus, once, however
    /// often the mould is set and however the power display plays the bonus in.
    /// </summary>
    [Fact]
    public void The_rematch_bonus_is_counted_once_in_the_players_power()
    {
        using var boot = new HeadlessBoot(seed: 3);
        ForgeSteps.ReachSmelting(boot);
        const int bonus = 25;
        Zorvan.SetInt(PowerCalculator.ADDITIONAL_POWER_KEY, bonus);
        GameManager.Instance.Rematch();
        Assert.True(boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_SMELTING, 600));
        ForgeController.Instance.NextMinigameRequest();
        Assert.True(boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_POURING, 600));
        var station = Component.FindFirst<MetalPouringMinigame>()!;
        station.SelectBestMould(false);
        boot.Step(60 * 6);
        var base_ = WeaponManager.Instance.GetWeaponMaxPowerFromID(GameData.s_playerWeaponID);
        Assert.True(base_ > 0);
        Assert.Equal(base_ + bonus, GameData.s_playerPower);
        Assert.Empty(boot.LogLines.Errors);
    }
}
