namespace Vorlic.Content.Duel;

/// <summary>The words of the duel's screens that the shared table lacks.</summary>
public sealed class DuelTexts : ITextSource
{
    public IEnumerable<(string Section, string Key, string Text)> Texts =>
    [
        ("SpecialOpponent", "Reject", "Not now"),
        ("GameOverScreen", "Title", "GAME OVER"),
        ("GameOverScreen", "Restart", "PLAY AGAIN"),
        ("LevelSelectScreen", "Title", "LEVELS"),
    ];
}
