/// <summary>The game's tuning asset, loaded on first use from the built-in resources folder "Config".</summary>
public sealed class GameplayConfig
{
    static GameplayConfig? s_instance;

    public float DremelMovementMultiplier = 0.1f;
    public float QuenchingSensitivity = 1f;
    public float QuenchHoldDuration = 1.2f;
    public float FinishedQuenchThreshold = 0.9f;
    public float CanProgressPercentage = 0.25f;
    public float GoodWeaponThreshold = 0.95f;
    public int MouldPowerIncrementAmount = 5;
    public int HammerPowerIncrementAmount = 6;
    public int DremelPowerIncrementAmount = 7;
    public float MinImperfectionScale = 0.1f;
    public float MaxImperfectionScale = 0.2f;
    public MetalScriptable? DefaultMetal;
    public float HasHammerDeformPower = 1f;
    public float NoHammerDeformPower = 0.1f;
    public float QuenchingResetWeaponHeight = 1.5f;

    /// <summary>Height offset of the move between stations over its normalised time; must start and end at 0.</summary>
    public Func<float, float>? WeaponPositionCurve;

    /// <summary>Share of the extra turn of the move between stations; must start and end at 0.</summary>
    public Func<float, float>? WeaponRotationCurve;

    /// <summary>The cached asset; loaded again while none is found.</summary>
    public static GameplayConfig? Instance
    {
        get => s_instance ??= ConfigAssets.LoadFirst<GameplayConfig>();
        set => s_instance = value;
    }

    public static void Load() => s_instance = ConfigAssets.LoadFirst<GameplayConfig>();
}
