using Vorlic.Content.Core;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Content.Duel;

/// <summary>
/// A burst of soft golden rays turning slowly behind a won round's panel, so that a victory fills the screen with
/// light; it shows only while the victory title does.
/// </summary>
public sealed class RayBurst : Component
{
    const int SIZE = 256;
    const int RAYS = 12;

    static Sprite? s_sprite;

    [Authored] public Image? m_rays;

    /// <summary>The victory title: the rays show while it does.</summary>
    [Authored] public SceneObject? m_follow;

    public float m_degreesPerSecond = 10f;

    protected override void OnUpdate()
    {
        if (m_rays == null)
            return;
        m_rays.Enabled = m_follow?.ActiveInHierarchy ?? false;
        m_rays.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.UnscaledTimeSinceStart * m_degreesPerSecond * MathF.PI / 180f);
    }

    /// <summary>The rays: wedges from the middle, fading out towards the edge, clear between them.</summary>
    public static Sprite Picture() => s_sprite ??= Sprite.Whole(Paint(), 100f, "RayBurst");

    static Texture Paint()
    {
        var centre = new Vector2(SIZE / 2f);
        const float HALF_WEDGE = MathF.PI / RAYS * 0.45f;
        return new Painter(SIZE, SIZE).Shape(p =>
        {
            var d = p - centre;
            var r = d.Length();
            var step = MathF.Tau / RAYS;
            var angle = MathF.Atan2(d.Y, d.X);
            var off = MathF.Abs(angle - MathF.Round(angle / step) * step);
            // Distance outside the wedge, in pixels along the arc, and nothing past the round's edge.
            return MathF.Max((off - HALF_WEDGE) * r, r - SIZE / 2f);
        }, p =>
        {
            var r = Vector2.Distance(p, centre) / (SIZE / 2f);
            return Colour.White.WithAlpha(MathX.Clamp01(1.15f - r) * MathX.Clamp01(r * 4f));
        }).ToTexture();
    }
}
