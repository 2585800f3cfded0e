using Vorlic.Content.Duel;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

public sealed class DuelCastTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 6);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void Only_the_rival_a_round_meets_is_made_and_the_rest_of_the_cast_waits_for_its_turn()
    {
        Assert.True(m_boot.RunToMainScene(), "the game never reached its main scene");
        var cast = OpponentManager.Instance.m_opponentList!;
        var everyone = cast.opponents.Concat(cast.speicalOpponents).ToList();
        Assert.True(everyone.Count > 3, $"only {everyone.Count} rivals and champions");
        var madeAtStart = everyone.Count(t => t.IsBuilt);
        Assert.True(madeAtStart <= 1, $"{madeAtStart} of {everyone.Count} rivals were made before any duel");

        var model = OpponentManager.Instance.GetOpponentModel();

        Assert.NotNull(model.GetComponent<OpponentCharacter>());
        Assert.InRange(everyone.Count(t => t.IsBuilt), 1, 2);
        Assert.Contains(everyone, t => t.IsBuilt && t.Root == model.Owner);
    }
}
