/*
 * Supplies the forge's display strings as a flat list of section, key and text. Code elsewhere
 * reaches an entry by joining section and key with a dot, as the ingots do with "Metals." plus the
 * metal's key, so renaming a key here breaks that link while rewording its text does not.
 */
namespace Vorlic.Content.Forge;

/// <summary>The forge's English texts: the screens, the stations, the tools and the metals.</summary>
public sealed class ForgeTexts : ITextSource
{
    /// <summary>
    /// Builds a new array on each read. The {0} marks a value filled in later, so a reworded level
    /// or hit count must keep it.
    /// </summary>
    public IEnumerable<(string Section, string Key, string Text)> Texts => new[]
    {
        ("StartScreen", "Level", "LEVEL {0}"),
        ("StartScreen", "Play", "FORGE!"),
        ("GameScreen", "Finding", "FINDING A RIVAL..."),
        ("GameScreen", "Hits", "HITS: {0}"),
        ("GameScreen", "Next", "NEXT"),
        ("GameScreen", "Perfect", "PERFECT!"),
        ("GameScreen", "Great", "GREAT!"),
        ("GameScreen", "Bad", "TRY AGAIN"),
        ("GameScreen", "Good", "GOOD!"),
        ("GameScreen", "HandleBad", "BAD"),
        ("GameScreen", "Buy", "BUY"),
        ("NewItemUnlock", "NewTool", "NEW TOOL!"),
        ("NewItemUnlock", "NewMaterial", "NEW METAL!"),
        ("Metals", "Copper", "Copper"),
        ("Metals", "Iron", "Iron"),
        ("Metals", "Silver", "Silver"),
        ("Metals", "Gold", "Gold"),
        ("Metals", "Emerald", "Emerald"),
        ("Metals", "Ruby", "Ruby"),
        ("Metals", "Diamond", "Diamond"),
        ("Tools", "Hammer", "Hammer"),
        ("Tools", "HandleCrafter", "Handle Lathe"),
        ("Tools", "OilBath", "Oil Bath"),
        ("Tools", "RotaryDrill", "Rotary Grinder"),
        ("Tools", "MetalGrinder", "Polisher"),
        ("Tools", "Mould", "Moulds"),
        ("Tools", "Smelting", "Crucible"),
        ("Tools", "Pouring", "Casting Jug"),
    };
}
