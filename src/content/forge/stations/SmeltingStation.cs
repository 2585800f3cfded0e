using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge.Stations;

/// <summary>The smelting station: a crucible on a brazier of glowing coals, where ingots tumble in and melt.</summary>
public static class SmeltingStation
{
    public const float CRUCIBLE_Y = 1.55f;

    public static Template Build()
    {
        var root = Look.Build.Object("SmeltingStation");
        root.Child("Brazier", b => Brazier(b));
        root.Child("Crucible", c => c.At(0, CRUCIBLE_Y, 0).Tagged(GameTags.Smelter)
            .Mesh(Shapes.Lathe(CrucibleProfile, 16, Palette.IronDark), Materials.Iron)
            .Child("Rim", r => r.At(0, 1.5f, 0).Mesh(Shapes.Torus(1.15f, 0.1f, 18, 6, Palette.IronLight.Darker(0.3f)), Materials.Iron))
            .Child("Inside", i => i.At(0, 0.2f, 0).Mesh(Shapes.Cylinder(1.0f, 0.1f, 16, 0f, Palette.Coal), Materials.Matt))
            .Child("Melt", m => Melt(m.At(0, 0.3f, 0))
                .Child("Glow", g => g.At(0, 0.8f, 0).With<Light>(l =>
                {
                    l.Kind = LightKind.Point;
                    l.Colour = Palette.Heat(0.5f);
                    l.Intensity = 1.2f;
                    l.Range = 5f;
                    l.CastsShadows = false;
                }))));
        root.Child("Embers", e => e.At(0, 1.1f, 0).With<ParticleSystem>(p => Effects.Embers(p)));
        root.Child("SpawnArea", s => s.At(0, 5.2f, 0));
        root.Child("Tongs", t => t.At(2.1f, 0.05f, -0.6f).Turned(0, 30, 0)
            .Child("ArmA", a => a.At(0, 0.1f, 0).Turned(0, 4, 90).Mesh(Shapes.Cylinder(0.05f, 2.2f, 6, 0.01f, Palette.IronDark), Materials.Iron))
            .Child("ArmB", a => a.At(0, 0.1f, 0.12f).Turned(0, -4, 90).Mesh(Shapes.Cylinder(0.05f, 2.2f, 6, 0.01f, Palette.IronDark), Materials.Iron)));
        root.Child("IngotPile", p => p.At(-2.2f, 0, -0.4f)
            .Child("A", a => a.At(0, 0.18f, 0).Turned(0, 20, 0).Mesh(Ingots.Mesh(Palette.Coin.Darker(0.2f)), Materials.Iron))
            .Child("B", a => a.At(0.25f, 0.18f, 0.55f).Turned(0, -15, 0).Mesh(Ingots.Mesh(Palette.IronLight.Darker(0.2f)), Materials.Iron))
            .Child("C", a => a.At(0.1f, 0.52f, 0.25f).Turned(0, 80, 0).Mesh(Ingots.Mesh(Colour.Hex("#C87533")), Materials.Iron)));
        var camera = StationCamera.Add(root, "Camera", new Vector3(0, 8.2f, -6.4f), new Vector3(0, 2.2f, 0.2f), 52f);

        var station = root.Node.AddComponent<MetalSmeltingMinigame>();
        var melt = root.Get<MeshRenderer>("Crucible/Melt");
        station.m_meltedLiquidMeshRenderer = melt;
        station.m_metalSpawnArea = root.Find("SpawnArea").Transform;
        station.m_metalSpawnSize = new Vector3(0.9f, 0.5f, 0.7f);
        station.m_emptyLevel = 0.3f;
        station.m_fullLevel = 1.3f;
        station.m_attachPoint = root.Find("Crucible").Transform;
        station.m_microgameCamera = camera.Node.GetComponent<Engine.Kits.Cameras.VirtualCamera>();
        return root.AsTemplate();
    }

    /// <summary>
    /// The melt's surface: it climbs the crucible's wall at the edge and swells a little in the middle, as a hot
    /// liquid does, so that it catches the light as a curve rather than a flat disc.
    /// </summary>
    static readonly Vector2[] MeltProfile =
    {
        new(0.98f, -0.08f), new(1.03f, 0.02f), new(1.0f, 0.09f), new(0.9f, 0.05f), new(0.6f, 0.04f), new(0.3f, 0.06f), new(0f, 0.07f),
    };

    /// <summary>
    /// A molten surface of radius 1 in its frame: the curved melt, its white-hot middle and the bubbles that swell and
    /// burst on it. The crucible's melt, and, scaled down, the melt in the pouring jug.
    /// </summary>
    public static Look.Build Melt(Look.Build m) => m
        .Mesh(Shapes.Lathe(MeltProfile, 18, Colour.White, smooth: true), Materials.Molten(Palette.HeatDeep), shadows: false)
        .Child("Core", c => c.At(0, 0.075f, 0).Mesh(Shapes.Lathe(CoreProfile, 14, Colour.White, smooth: true), s_whiteHot, shadows: false))
        .Child("Bubbles", b => Bubbles(b));

    /// <summary>The white-hot middle of the melt, where it is hottest, under the colour of the metals at its edge.</summary>
    static readonly Vector2[] CoreProfile = { new(0.55f, 0f), new(0.35f, 0.012f), new(0f, 0.02f) };

    static readonly Material s_whiteHot = new("WhiteHot", Palette.HeatBright.WithAlpha(0.55f)) { Unlit = true, Transparent = true, CastsShadows = false };

    /// <summary>Bubbles that swell and burst on the surface, at places that look scattered.</summary>
    static void Bubbles(Look.Build b)
    {
        b.With<MeltBubbles>(m => m.m_size = 1f);
        var spots = new[] { new Vector2(0.45f, 0.2f), new Vector2(-0.35f, 0.5f), new Vector2(-0.55f, -0.3f), new Vector2(0.2f, -0.6f), new Vector2(0.65f, -0.15f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var at = spots[i];
            b.Child("Bubble" + i, s => s.At(at.X, 0.06f, at.Y).Mesh(Shapes.Sphere(0.11f, 8, 4, Colour.White), s_bubble, shadows: false));
        }
    }

    static readonly Material s_bubble = Materials.Molten(Palette.HeatBright);

    static readonly Vector2[] CrucibleProfile =
    {
        new(0.0f, 0f), new(0.75f, 0f), new(1.05f, 0.25f), new(1.2f, 0.8f), new(1.18f, 1.5f), new(1.05f, 1.5f),
        new(1.05f, 0.82f), new(0.92f, 0.3f), new(0.0f, 0.3f),
    };

    static void Brazier(Look.Build b)
    {
        b.Mesh(Shapes.Lathe(new[] { new Vector2(0.2f, 0.9f), new Vector2(1.5f, 1.0f), new Vector2(1.7f, 1.5f), new Vector2(1.55f, 1.55f), new Vector2(1.35f, 1.1f), new Vector2(0.2f, 1.05f) }, 14, Palette.IronDark), Materials.Iron);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * 120f;
            var (s, c) = MathF.SinCos(angle * MathF.PI / 180f);
            b.Child("Leg" + i, l => l.At(s * 1.1f, 0.5f, c * 1.1f).Turned(c * 12, 0, -s * 12).Mesh(Shapes.RoundedBox(0.22f, 1.05f, 0.22f, 0.05f, Palette.IronDark), Materials.Iron));
        }

        // A bed of embers under the coals, so that every gap between them glows.
        b.Child("Embers", e => e.At(0, 1.36f, 0).Mesh(Shapes.Cylinder(1.4f, 0.06f, 16, 0f, Palette.Heat(0.25f)), Materials.Coals, shadows: false));
        b.Child("Heat", h => h.At(0, 1.2f, -1.1f).With<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = Palette.Heat(0.3f);
            l.Intensity = 1.4f;
            l.Range = 3.5f;
            l.CastsShadows = false;
        }));
        var coal = 0;
        for (var ring = 0; ring < 2; ring++)
        {
            var count = ring == 0 ? 9 : 5;
            for (var k = 0; k < count; k++)
            {
                var a = (k + ring * 0.5f) / count * MathF.Tau;
                var r = ring == 0 ? 1.25f : 0.6f;
                var heat = (k * 37 + ring * 11) % 10 / 10f;
                var name = "Coal" + coal++;
                b.Child(name, c => c.At(MathF.Cos(a) * r, 1.42f + ring * 0.06f, MathF.Sin(a) * r).Turned(k * 31, k * 47, 0)
                    .Mesh(Shapes.RoundedBox(0.42f, 0.28f, 0.36f, 0.08f, heat > 0.4f ? Palette.Heat(0.2f + heat * 0.5f) : Palette.Coal.Lighter(heat * 0.3f)), heat > 0.4f ? Materials.Coals : Materials.Matt, shadows: false));
            }
        }
    }
}
