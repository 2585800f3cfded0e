namespace Vorlic.Engine.Graphics;

/// <summary>
/// The fill light of a scene: a colour from the sky above and one from the ground below, blended by the way a
/// surface faces, so that shade is never flat black.
/// </summary>
public sealed class AmbientLight : Component
{
    public Colour Sky = Colour.Hex("#8FA6D8");

    public Colour Ground = Colour.Hex("#5A4A48");

    public float Intensity = 0.55f;

    protected override void OnEnable() => RendererRegistry.Current.Ambients.Add(this);

    protected override void OnDisable() => RendererRegistry.Current.Ambients.Remove(this);
}
