/*
 * Builds the template of a tub of oil that a blade is dipped into. Build assembles the node tree
 * first, with two alternative tubs around one shared body of oil, then adds the minigame component
 * and hands it the nodes, renderers and particle systems it drives. Those are looked up by name,
 * so each child must exist before its lookup and keep the same name in both places.
 */
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;

namespace Vorlic.Content.Forge.Stations;

/// <summary>The quenching station: a deep tub of dark oil that boils and smokes when the hot blade goes in.</summary>
public static class QuenchStation
{
    /// <summary>
    /// The height of the rim above the station's origin. The oil, smoke, boil and rack are placed
    /// from it, but the camera's numbers are fixed and must be adjusted by hand.
    /// </summary>
    public const float TUB_HEIGHT = 4.2f;

    public static Template Build()
    {
        var root = Look.Build.Object("QuenchStation");
        root.Child("BathFine", b => b
            .Child("Tub", t => t.At(0, 0, 0).Mesh(Shapes.Lathe(TubProfile, 18, Palette.WoodLight), Materials.Wood))
            .Child("BandLow", t => t.At(0, 0.7f, 0).Mesh(Shapes.Torus(1.78f, 0.08f, 20, 6, Palette.Coin.Darker(0.25f)), Materials.Iron))
            .Child("BandHigh", t => t.At(0, TUB_HEIGHT - 0.6f, 0).Mesh(Shapes.Torus(1.84f, 0.08f, 20, 6, Palette.Coin.Darker(0.25f)), Materials.Iron))
            .Child("Rim", t => t.At(0, TUB_HEIGHT, 0).Mesh(Shapes.Torus(1.72f, 0.12f, 20, 6, Palette.Coin), Materials.Iron)));
        // Stands in the same spot as the fine tub and turns the same profile, so the one cylinder
        // of oil fits either.
        root.Child("BathPlain", b => b
            .Child("Tub", t => t.Mesh(Shapes.Lathe(TubProfile, 10, Palette.StoneDark), Materials.Stone))
            .Child("Rim", t => t.At(0, TUB_HEIGHT, 0).Mesh(Shapes.Torus(1.72f, 0.12f, 10, 4, Palette.StoneLight), Materials.Stone)));
        // Half the cylinder's 3.8 height is taken off to place its centre: 4.2 - 0.35 - 1.9 =
        // 1.95, which puts the surface at 3.85, just below the rim, and the bottom at 0.05, hidden
        // under the tub's inner floor at 0.35.
        root.Child("Oil", o => o.At(0, TUB_HEIGHT - 0.35f - 1.9f, 0).Mesh(Shapes.Cylinder(1.62f, 3.8f, 18, 0f, Palette.Oil), Materials.Oil, shadows: false));
        root.Child("Smoke", s => s.At(0, TUB_HEIGHT, 0).With<ParticleSystem>(p => Effects.Smoke(p)));
        // At 3.9, a hair above the oil's surface at 3.85.
        root.Child("Boil", s => s.At(0, TUB_HEIGHT - 0.3f, 0).With<ParticleSystem>(p => Effects.Boil(p)));
        root.Child("Rack", r => r.At(0, TUB_HEIGHT + 3.2f, 0.9f)
            .Child("PostL", p => p.At(-2.3f, -1.7f, 0).Mesh(Shapes.RoundedBox(0.25f, 7.6f, 0.25f, 0.06f, Palette.WoodDark), Materials.Wood))
            .Child("PostR", p => p.At(2.3f, -1.7f, 0).Mesh(Shapes.RoundedBox(0.25f, 7.6f, 0.25f, 0.06f, Palette.WoodDark), Materials.Wood))
            .Child("Beam", p => p.At(0, 1.9f, 0).Mesh(Shapes.RoundedBox(4.9f, 0.3f, 0.3f, 0.08f, Palette.WoodDark), Materials.Wood)));
        // The half turn about Z points this node's up axis at the ground, so what is attached
        // hangs upside down.
        root.Child("AttachPoint", p => p.Turned(0, 0, 180));
        var camera = StationCamera.Add(root, "Camera", new Vector3(0, 8.5f, -10.5f), new Vector3(0, 4.6f, 0), 52f);

        var station = root.Node.AddComponent<QuenchingMinigame>();
        station.m_premiumObject = root.Find("BathFine");
        station.m_lowQualityObject = root.Find("BathPlain");
        station.m_bucketMeshRenderer = root.Get<MeshRenderer>("Oil");
        station.m_smoke = root.Get<ParticleSystem>("Smoke");
        station.m_waterBoiling = root.Get<ParticleSystem>("Boil");
        station.m_minMovementClamps = new Vector2(1.2f, 0.6f);
        station.m_maxMovementClamps = new Vector2(1.2f, 2.5f);
        station.m_returnToStartYCurve = t => ZVGameplay.ZVEase.EaseOutBack(t);
        station.m_attachPoint = root.Find("AttachPoint").Transform;
        station.m_microgameCamera = camera.Node.GetComponent<VirtualCamera>();
        return root.AsTemplate();
    }

    /// <summary>
    /// Radius and height pairs, from the centre of the base up the outside, over the rim and down
    /// the inside to the floor. The inner radius of 1.62 matches the oil's, so change them
    /// together.
    /// </summary>
    static readonly Vector2[] TubProfile =
    {
        new(0f, 0f), new(1.55f, 0f), new(1.7f, 0.3f), new(1.8f, TUB_HEIGHT), new(1.62f, TUB_HEIGHT), new(1.62f, 0.35f), new(0f, 0.35f),
    };
}
