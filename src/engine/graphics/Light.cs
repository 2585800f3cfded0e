namespace Vorlic.Engine.Graphics;

/// <summary>What a light is for in the look of a scene.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the object's forward axis: the warm key light; it casts the soft shadows.</summary>
    Directional,

    /// <summary>Light from the object's position that fades out at its range: the glow of coals and melt.</summary>
    Point,

    /// <summary>Light along the object's forward axis that only catches edges turned away from the viewer.</summary>
    Rim,
}

/// <summary>A light of the scene. The renderer takes the first shadowing directional light as the key light.</summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;

    public Colour Colour = Colour.Hex("#FFE7C4");

    public float Intensity = 1f;

    /// <summary>World units at which a point light has faded to nothing.</summary>
    public float Range = 6f;

    public bool CastsShadows = true;

    /// <summary>How wide the soft edge of the shadows is, in texels of the shadow map.</summary>
    public float ShadowSoftness = 1.5f;

    /// <summary>How dark the shadow is: 1 takes all of this light away, 0 none.</summary>
    public float ShadowStrength = 0.75f;

    /// <summary>The layers it lights; every layer by default.</summary>
    public int CullingMask = -1;

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RendererRegistry.Current.Lights.Add(this);

    protected override void OnDisable() => RendererRegistry.Current.Lights.Remove(this);
}
