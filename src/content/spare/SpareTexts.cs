namespace Vorlic.Content.Spare;

/// <summary>The words of the upgrade buttons, the offline-earnings popup, the prize box and the ranking.</summary>
public sealed class SpareTexts : ITextSource
{
    public IEnumerable<(string Section, string Key, string Text)> Texts =>
    [
        ("UpgradeButtons", "Max", "MAX"),
        ("Ranking", "Title", "RANKING"),
        ("OfflineEarnings", "Title", "WELCOME BACK!"),
        ("PrizeBox", "Title", "PRIZE BOX"),
        ("PrizeBox", "TopPrize", "TOP PRIZE"),
        ("PrizeBox", "MoreKeys", "+3 KEYS"),
        ("PrizeBox", "NoThanks", "No thanks"),
        ("PrizeBox", "NewSmith", "NEW SMITH!"),
        ("PrizeBox", "Great", "GREAT!"),
        ("OfflineEarnings", "Body", "Your apprentices kept the forge hot while you were away"),
    ];
}
