using Vorlic.Content.Forge.Stations;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Stations;

public sealed class SmeltingAndQuenchTests
{
    [Fact]
    public void Every_ingot_of_the_quota_lands_within_three_seconds_and_the_quota_pays_the_whole_budget()
    {
        using var boot = new HeadlessBoot(seed: 3);
        Assert.True(boot.RunToMainScene());
        Assert.True(boot.RunUntil(() => ForgeController.Exist && ForgeController.Instance.GetState() == ForgeController.GameState.METAL_SMELTING, 1200));
        var station = Component.FindFirst<MetalSmeltingMinigame>()!;
        boot.Step(90);
        var quota = VorlicSettingsSource.Minigames.meltingMaxIngotsToSpawn;
        Assert.True(quota > 0);
        var slowest = 0;
        for (var i = 0; i < quota; i++)
        {
            GameplayEvents.SendMetalSelectedEvent("metal_copper");
            var clump = station.GetComponentsInChildren<MetalClump>().Last();
            var frames = 0;
            while (!clump.HasLanded && frames < 600)
            {
                boot.Step();
                frames++;
            }

            slowest = Math.Max(slowest, frames);
            boot.Step(10);
        }

        Assert.Equal(quota, station.Dispensed);
        Assert.True(slowest <= 180, $"the slowest ingot took {slowest / 60f:0.00} s to land");
        Assert.True(boot.RunUntil(() => station.Landed == quota && station.IsDone, 600));
        Assert.Equal(station.GetMaxPossibleMinigamePower(true), station.PowerGiven);
        Assert.True(station.PowerGiven > 0);
    }

    [Fact]
    public void The_bath_is_deep_enough_to_dunk_into_and_its_camera_looks_across_world_x()
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var root = QuenchStation.Build().Instantiate();
        var station = root.GetComponent<QuenchingMinigame>()!;
        var rim = root.Transform.Find("BathFine/Rim")!.Position.Y;
        // The inside of the tub runs from its floor, at the profile's inner foot, up to the rim.
        Assert.True(rim - 0.35f >= 3.75f, $"the bath is {rim - 0.35f:0.00} deep");
        Assert.True(station.m_maxMovementClamps.Y >= 2f);
        var right = station.m_microgameCamera!.Transform.Right;
        Assert.True(MathF.Abs(Vector3.Dot(right, Vector3.UnitX)) > 0.99f, $"the camera's right is {right}");
        // Nothing solid stands in the blade's way down the middle of the tub.
        foreach (var collider in root.GetComponentsInChildren<Vorlic.Engine.Physics.Collider>(includeInactive: true))
            Assert.True(collider.IsTrigger, collider.Owner.Name + " is solid inside the station");
    }

    [Fact]
    public void The_later_tools_have_a_fine_and_a_plain_look()
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        foreach (var root in new[] { QuenchStation.Build().Instantiate(), HandleStation.Build(Vorlic.Content.Forge.HandleRecipes.All()).Instantiate() })
        {
            var station = root.GetComponent<Microgame>()!;
            Assert.NotNull(station.m_premiumObject);
            Assert.NotNull(station.m_lowQualityObject);
            Assert.NotSame(station.m_premiumObject, station.m_lowQualityObject);
            Assert.NotEmpty(station.m_premiumObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
            Assert.NotEmpty(station.m_lowQualityObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
    }
}
