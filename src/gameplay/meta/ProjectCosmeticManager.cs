namespace ZVGameplay;

/// <summary>The game's cosmetic manager: the player characters, and the one the player wears.</summary>
public sealed class ProjectCosmeticManager : CosmeticManager
{
    /// <summary>The cosmetic-manager singleton, as this class.</summary>
    public static new ProjectCosmeticManager Instance => GetTypedInstance<ProjectCosmeticManager>();

    /// <summary>The worn cosmetic for an empty id, else the one with that id.</summary>
    public CosmeticData GetCosmetic(string? overrideCosmeticID) =>
        string.IsNullOrEmpty(overrideCosmeticID) ? GetEquippedCosmetic() : GetCosmeticFromClientID(overrideCosmeticID);

    public CosmeticData GetCurrentCosmetic() => GetEquippedCosmetic();
}
