/// <summary>The game's asset references, loaded on first use from the built-in resources folder "Config".</summary>
public sealed class AssetsConfig
{
    static AssetsConfig? s_instance;

    public Material? WeaponMaterial;

    /// <summary>The marker that the weapon places on its blade for the polishing station.</summary>
    public Template? ImperfectionModel;

    public Template? PlayerModel;
    public Template? QTEBar;
    public Template? PowerUpgrade;

    public static AssetsConfig? Instance
    {
        get => s_instance ??= ConfigAssets.LoadFirst<AssetsConfig>();
        set => s_instance = value;
    }

    public static void Load() => s_instance = ConfigAssets.LoadFirst<AssetsConfig>();
}
