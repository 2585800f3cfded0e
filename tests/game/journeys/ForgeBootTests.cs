/*
 * Boots a fresh game and follows it until the first round stands at smelting. Waits are counted in
 * steps, and errors logged on the way are collected so that a failed wait can report them.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Journeys;

public sealed class ForgeBootTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 7);
    readonly List<string> m_errors = new();

    public ForgeBootTests() => Log.ErrorLogged += (_, message, e) => m_errors.Add(message + " " + e);

    public void Dispose() => m_boot.Dispose();

    string Errors => string.Join("\n", m_errors.Take(5));

    [Fact]
    public void A_fresh_install_boots_into_the_smithy_and_starts_the_first_round_at_smelting()
    {
        Assert.True(m_boot.RunToMainScene(), "the main scene never loaded: " + Errors);
        // An index of 1 or more means the round has moved on from the intro at index 0.
        Assert.True(m_boot.RunUntil(() => ForgeController.Exist && ForgeController.Instance.CurrentStateIndex >= 1, 600), "the round never started: " + Errors + " state " + (ForgeController.Exist ? ForgeController.Instance.GetState() + " idx " + ForgeController.Instance.CurrentStateIndex + " stations " + ForgeController.Instance.Stations.Count : "none"));
        // The result is not checked here, because the state is asserted below, after the station
        // order.
        m_boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_SMELTING, 600);
        var states = ForgeController.Instance.Stations.Select(s => s.MicroGameState).ToArray();
        Assert.Equal(ForgeController.GameState.INTRO, states[0]);
        Assert.Equal(ForgeController.GameState.JUDGING, states[^1]);
        Assert.Contains(ForgeController.GameState.METAL_POURING, states);
        Assert.Equal(ForgeController.GameState.METAL_SMELTING, ForgeController.Instance.GetState());
        // Reaching the right state is not enough; the boot must also log no errors.
        Assert.Equal(0, Log.ErrorCount);
    }
}
