using Vorlic.TestKit;

namespace Vorlic.Game.Tests;

/// <summary>The steps of a round that many tests of the forge begin with.</summary>
public static class ForgeSteps
{
    /// <summary>Boots into the smithy and steps until the first round is at smelting.</summary>
    public static void ReachSmelting(HeadlessBoot boot)
    {
        Assert.True(boot.RunToMainScene(), "the main scene never loaded");
        Assert.True(boot.RunUntil(() => ForgeController.Exist && ForgeController.Instance.GetState() == ForgeController.GameState.METAL_SMELTING, 1200), "the round never reached smelting");
    }
}
