namespace Vorlic.Content.Spare;

/// <summary>The words of the upgrade buttons and the offline-earnings popup.</summary>
public sealed class SpareTexts : ITextSource
{
    public IEnumerable<(string Section, string Key, string Text)> Texts =>
    [
        ("UpgradeButtons", "Max", "MAX"),
        ("OfflineEarnings", "Title", "WELCOME BACK!"),
        ("OfflineEarnings", "Body", "Your apprentices kept the forge hot while you were away"),
    ];
}
