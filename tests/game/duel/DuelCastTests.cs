/*
 * Checks that reaching the main scene builds exactly one template among the rivals and champions,
 * and that asking OpponentManager for the opponent's model builds no second one.
 */
using Vorlic.Content.Duel;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

public sealed class DuelCastTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 6);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void Only_the_rival_a_round_meets_is_made_with_its_level_and_the_rest_of_the_cast_waits_for_its_turn()
    {
        Assert.True(m_boot.RunToMainScene(), "the game never reached its main scene");
        var cast = OpponentManager.Instance.m_opponentList!;
        var everyone = cast.opponents.Concat(cast.speicalOpponents).ToList();
        Assert.True(everyone.Count > 3, $"only {everyone.Count} rivals and champions");
        // The level makes the rival its intro will show, and no other.
        Assert.Equal(1, everyone.Count(t => t.IsBuilt));

        // The model must come from the template already built: the count stays 1 after this call,
        // and the model's owner is that template's root.
        var model = OpponentManager.Instance.GetOpponentModel();

        Assert.NotNull(model.GetComponent<OpponentCharacter>());
        Assert.Equal(1, everyone.Count(t => t.IsBuilt));
        Assert.Contains(everyone, t => t.IsBuilt && t.Root == model.Owner);
    }
}
