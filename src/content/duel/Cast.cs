/*
 * Holds the looks of the whole cast in three fixed lists, filled once when the class is
 * initialised. An entry is plain data: an id, a shown name, five colours, a headgear, a face
 * detail and optional settings for build and dress. CharacterBody.Build turns such an entry into a
 * mesh. Ids are unique across the three lists, and no two entries share a headgear, which helps to
 * tell the figures apart.
 */
namespace Vorlic.Content.Duel;

/// <summary>
/// The people of the game: eight smiths the player can be, six rivals met in turn, and three champions offered as
/// special opponents. All share one skeleton and differ in face, dress and headgear.
/// </summary>
public static class Cast
{
    /// <summary>
    /// These shared skin tones have to stay above the lists: static fields are set in the order
    /// they are written, so a list placed earlier would read them before they had their values.
    /// </summary>
    static readonly Colour s_fair = CharacterLook.C("#F2C29B");
    static readonly Colour s_tan = CharacterLook.C("#D89A6A");
    static readonly Colour s_brown = CharacterLook.C("#A86B43");
    static readonly Colour s_dark = CharacterLook.C("#6E4530");

    /// <summary>
    /// The five colours are told apart only by position, so two swapped ones still compile and
    /// dress the figure wrongly. The named arguments steer CharacterBody: Apron adds two leather
    /// slabs, Cape a sheet and a collar, and Belt: false, as for the Wizard, leaves out strap and
    /// buckle. Girth widens and deepens the torso, so the Chef's 1.15 gives a chest 0.5 * 1.15 =
    /// 0.575 wide.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Players =
    [
        new("Smith", "Smith", s_tan, CharacterLook.C("#5A3A22"), CharacterLook.C("#E9DCC3"), CharacterLook.C("#4A5160"), CharacterLook.C("#C0392B"), Headgear.Bandana, FaceDetail.Beard, Apron: true),
        new("Viking", "Viking", s_fair, CharacterLook.C("#E0A43A"), CharacterLook.C("#3F6E9E"), CharacterLook.C("#7A4A26"), CharacterLook.C("#C9D3E0"), Headgear.HornedHelm, FaceDetail.LongBeard, Girth: 1.12f),
        new("Knight", "Knight", s_fair, CharacterLook.C("#8A5A2B"), CharacterLook.C("#C9D3E0"), CharacterLook.C("#4A5160"), CharacterLook.C("#2FA8FF"), Headgear.PlumedHelm, FaceDetail.None, Cape: true),
        new("Samurai", "Samurai", s_fair, CharacterLook.C("#1E1A24"), CharacterLook.C("#8E2B2B"), CharacterLook.C("#2A2140"), CharacterLook.C("#FFC933"), Headgear.Kabuto, FaceDetail.Moustache),
        new("Pirate", "Pirate", s_brown, CharacterLook.C("#2A1B12"), CharacterLook.C("#F4F0E6"), CharacterLook.C("#2C3E66"), CharacterLook.C("#B03A2E"), Headgear.Tricorn, FaceDetail.EyePatch),
        new("Wizard", "Wizard", s_fair, CharacterLook.C("#ECECEC"), CharacterLook.C("#5B3C9E"), CharacterLook.C("#3B2A6B"), CharacterLook.C("#FFE28A"), Headgear.WizardHat, FaceDetail.LongBeard, Belt: false),
        new("Chef", "Chef", s_dark, CharacterLook.C("#1A1A1A"), CharacterLook.C("#FFFFFF"), CharacterLook.C("#3A3A46"), CharacterLook.C("#FF5A1F"), Headgear.ChefHat, FaceDetail.Moustache, Girth: 1.15f, Apron: true),
        new("King", "King", s_tan, CharacterLook.C("#7B4B2A"), CharacterLook.C("#B3202F"), CharacterLook.C("#2A2140"), CharacterLook.C("#FFC933"), Headgear.Crown, FaceDetail.Beard, Cape: true),
    ];

    /// <summary>
    /// Inserting an entry shifts the index of those after it, which matters to code that picks a
    /// rival by position. The Ogre alone has a skin colour of its own here; the others take the
    /// shared tones.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Rivals =
    [
        new("Brute", "Brute", s_tan, CharacterLook.C("#2B2B2B"), CharacterLook.C("#6B4E3D"), CharacterLook.C("#3B3558"), CharacterLook.C("#FF5A5F"), Headgear.Mohawk, FaceDetail.Scar, Girth: 1.2f),
        new("Bandit", "Bandit", s_fair, CharacterLook.C("#3A2A1A"), CharacterLook.C("#4C5A3A"), CharacterLook.C("#3A3226"), CharacterLook.C("#2A2140"), Headgear.Hood, FaceDetail.Freckles),
        new("Ogre", "Ogre", CharacterLook.C("#8DB35A"), CharacterLook.C("#3F4A22"), CharacterLook.C("#7A5A3A"), CharacterLook.C("#4A3A2A"), CharacterLook.C("#E9DCC3"), Headgear.OgreTusks, FaceDetail.None, Girth: 1.3f),
        new("Barbarian", "Barbarian", s_brown, CharacterLook.C("#B5472A"), CharacterLook.C("#8C6A4B"), CharacterLook.C("#5A3A22"), CharacterLook.C("#C9D3E0"), Headgear.FurCap, FaceDetail.Beard, Girth: 1.15f, Belt: true),
        new("Ninja", "Ninja", s_fair, CharacterLook.C("#111111"), CharacterLook.C("#2A2A35"), CharacterLook.C("#1E1E28"), CharacterLook.C("#FF5A5F"), Headgear.NinjaMask, FaceDetail.None),
        new("Cowboy", "Cowboy", s_tan, CharacterLook.C("#6A3E1E"), CharacterLook.C("#C8642C"), CharacterLook.C("#35506E"), CharacterLook.C("#E9DCC3"), Headgear.CowboyHat, FaceDetail.Moustache),
    ];

    /// <summary>
    /// Here id and shown name can differ, as in DarkLord and "Dark Lord". The id also names the
    /// built mesh, so a change of wording belongs in the second text. The Troll's girth of 1.35 is
    /// the largest of the cast and makes its chest 0.675 wide and 0.459 deep.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Specials =
    [
        new("Champion", "Champion", s_tan, CharacterLook.C("#E0A43A"), CharacterLook.C("#FFC933"), CharacterLook.C("#B9773E"), CharacterLook.C("#FFF6E5"), Headgear.LaurelHelm, FaceDetail.None, Girth: 1.1f, Cape: true),
        new("DarkLord", "Dark Lord", CharacterLook.C("#B9A7C9"), CharacterLook.C("#1A1422"), CharacterLook.C("#2A2140"), CharacterLook.C("#1A1422"), CharacterLook.C("#FF5A5F"), Headgear.SpikedHelm, FaceDetail.Scar, Cape: true),
        new("Troll", "Troll King", CharacterLook.C("#6F93A8"), CharacterLook.C("#D9D9D9"), CharacterLook.C("#5A4632"), CharacterLook.C("#3B3558"), CharacterLook.C("#FFC933"), Headgear.TrollHorns, FaceDetail.LongBeard, Girth: 1.35f),
    ];
}
