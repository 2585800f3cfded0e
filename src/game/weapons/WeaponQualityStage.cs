/// <summary>A quality and the score from which it counts: a record kept for tuning, which play does not read.</summary>
public sealed class WeaponQualityStage
{
    public Weapon.WeaponQuality Quality;
    public float StageThreshold;
}
