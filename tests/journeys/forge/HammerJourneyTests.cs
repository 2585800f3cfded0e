using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests.Forge;

/// <summary>
/// A careful player at the hammer, working with the pointer alone, straightens every joint of the blade and so earns
/// the station's whole share of the power, for the smallest blade and the largest.
/// </summary>
public sealed class HammerJourneyTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 11);

    public void Dispose() => m_boot.Dispose();

    [Theory]
    [InlineData("dagger")]
    [InlineData("greatblade")]
    public void Careful_hammering_straightens_every_joint_and_earns_the_whole_share(string weaponID)
    {
        var play = new RoundPlayer(m_boot);
        play.StartGame();

        // At the mould rack of the fourth level, where the hammer first comes, the careful player takes the strongest
        // blade it owns: with no coins and the bought blades taken back that is the dagger it started with, with
        // every blade owned the largest.
        Assert.True(play.PlayUntil(() => GameProgressManager.CurrentLevel == 3, 60 * 900), "the first three rounds never ended: " + RoundPlayer.OnScreen());
        SimpleBank.Instance.OverrideMoney(0);
        foreach (var data in WeaponManager.Instance.Catalogue)
        {
            if (weaponID == "dagger" && data.weaponID != "dagger")
                WeaponManager.Instance.TryRemoveWeapon(data.weaponID);
            else if (weaponID != "dagger")
                WeaponManager.Instance.TryUnlockWeapon(data.weaponID);
        }

        Assert.True(play.PlayUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.HAMMERING, 60 * 300), "the hammer never came: " + RoundPlayer.OnScreen());
        var station = Component.FindFirst<HammerMinigame>()!;
        var weapon = GameData.s_playerwWeapon!;
        Assert.Equal(weaponID, GameData.s_playerWeaponID);
        Assert.True(play.PlayUntil(() => ForgeController.Instance.GetState() != ForgeController.GameState.HAMMERING, 60 * 120), "the hammer never handed over");

        var joints = weapon.JointsList.Count;
        var budget = station.GetTotalMinigamePower();
        var bent = Enumerable.Range(0, joints).Where(i => !weapon.IsJointFixed(i)).ToList();
        Assert.True(bent.Count == 0, $"joints left bent: {string.Join(",", bent)} of {joints}");
        Assert.True(budget > 0);
        Assert.Equal(joints * (int)MathF.Ceiling(budget / (float)joints), station.Hammer!.GetPowerGiven());
    }
}
