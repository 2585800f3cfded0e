namespace Vorlic.Content.Duel;

/// <summary>What a character wears on its head.</summary>
public enum Headgear
{
    Bandana,
    HornedHelm,
    PlumedHelm,
    Kabuto,
    Tricorn,
    WizardHat,
    ChefHat,
    Crown,
    Mohawk,
    Hood,
    OgreTusks,
    FurCap,
    NinjaMask,
    CowboyHat,
    LaurelHelm,
    SpikedHelm,
    TrollHorns,
}

/// <summary>What a character has on its face beside its eyes and mouth.</summary>
public enum FaceDetail
{
    None,
    Beard,
    Moustache,
    EyePatch,
    LongBeard,
    Scar,
    Freckles,
}

/// <summary>How one character of the cast looks: skin, hair, dress, headgear and build.</summary>
public sealed record CharacterLook(
    string Id,
    string Name,
    Colour Skin,
    Colour Hair,
    Colour Shirt,
    Colour Trousers,
    Colour Accent,
    Headgear Headgear,
    FaceDetail Face,
    float Girth = 1f,
    bool Apron = false,
    bool Cape = false,
    bool Belt = true)
{
    public static Colour C(string hex) => Colour.Hex(hex);
}
