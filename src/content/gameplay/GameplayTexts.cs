using Vorlic.Content.Duel;

namespace Vorlic.Content.Gameplay;

/// <summary>The words of the progress reward and the names of the player's characters.</summary>
public sealed class GameplayTexts : ITextSource
{
    public IEnumerable<(string Section, string Key, string Text)> Texts =>
    [
        ("ProgressReward", "Title", "NEW SMITH"),
        ("ProgressReward", "Claim", "GET IT"),
        ("ProgressReward", "NoThanks", "No thanks"),
        ("ProgressReward", "Unlocked", "UNLOCKED!"),
        .. Cast.Players.Select(c => ("Cosmetics", c.Id, c.Name.ToUpperInvariant())),
    ];
}
