namespace Vorlic.Engine.Kits.Cameras;

/// <summary>How the rig goes from one live camera to the next: a cut, or an ease over seconds.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Duration)
{
    public static readonly CameraBlend Cut = new(CameraBlendStyle.Cut, 0f);

    public static CameraBlend EaseInOut(float seconds) => new(CameraBlendStyle.EaseInOut, seconds);

    public bool IsCut => Style == CameraBlendStyle.Cut || Duration <= 0f;

    /// <summary>The weight of the new camera at a fraction of the blend.</summary>
    public float Weight(float t)
    {
        t = MathX.Clamp01(t);
        return Style switch
        {
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            CameraBlendStyle.Cut => 1f,
            _ => t * t * (3f - 2f * t),
        };
    }
}

/// <summary>The shapes of a camera blend.</summary>
public enum CameraBlendStyle
{
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,
}
