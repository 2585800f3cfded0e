
namespace ZVGameplay;

/// <summary>One cosmetic of the catalogue: its id, the key of its name, what the game puts on, and its pictures.</summary>
public sealed class CosmeticData
{
    /// <summary>The id that every save list keys it by.</summary>
    [Authored]
    public string clientID = "";

    [Authored]
    public string localKey = "";

    /// <summary>The cosmetic itself, copied where the game shows it.</summary>
    [Authored]
    public Template? gameObject;

    [Authored]
    public Sprite? displayImage;

    [Authored(Optional = true)]
    public Sprite? buttonImage;

    public override string ToString() => clientID;
}
