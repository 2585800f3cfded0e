/*
 * Assembles the lathe as a template: the bed, two interchangeable headstocks, the turning spindle
 * and the carriage that holds the chisel. Build then adds HandleMinigame to the root and hands it
 * those parts, the recipes and the camera settings. Spindle, carriage and cameras take their
 * height from SPINDLE_Y, while the bed and headstocks have fixed heights of their own.
 */
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;
using ZVGameplay;

namespace Vorlic.Content.Forge.Stations;

/// <summary>The handle station, a lathe: a headstock that spins the weapon by its guard and a carriage with a chisel.</summary>
public static class HandleStation
{
    /// <summary>
    /// Raising this lifts the spindle, chisel and cameras together, but the bed and headstocks must
    /// be moved by hand to match.
    /// </summary>
    public const float SPINDLE_Y = 2.6f;

    public static Template Build(IReadOnlyList<HandleData> recipes)
    {
        var root = Look.Build.Object("HandleStation");
        root.Child("Bed", b => b.At(0.6f, 1.1f, 0).Mesh(Shapes.RoundedBox(5.2f, 0.5f, 1.4f, 0.1f, Palette.IronDark), Materials.Iron)
            .Child("LegL", l => l.At(-2.1f, -0.8f, 0).Mesh(Shapes.RoundedBox(0.6f, 1.1f, 1.2f, 0.08f, Palette.WoodDark), Materials.Wood))
            .Child("LegR", l => l.At(2.1f, -0.8f, 0).Mesh(Shapes.RoundedBox(0.6f, 1.1f, 1.2f, 0.08f, Palette.WoodDark), Materials.Wood)));
        // The fine lathe: a painted iron headstock with a drive wheel and belt; the plain one: a wooden block.
        root.Child("LatheFine", f => f
            .Child("Headstock", h => h.At(-0.9f, 2.0f, 1.5f).Mesh(Shapes.RoundedBox(1.1f, 1.4f, 1.3f, 0.15f, Palette.Go.Darker(0.45f)), Materials.Iron)
                .Child("Cap", c => c.At(0, 0.78f, 0).Mesh(Shapes.RoundedBox(1.2f, 0.16f, 1.4f, 0.06f, Palette.Coin.Darker(0.25f)), Materials.Iron))
                .Child("Wheel", w => w.At(-0.6f, 0.2f, 0).Turned(0, 0, 90).Mesh(Shapes.Cylinder(0.55f, 0.18f, 14, 0.04f, Palette.IronLight.Darker(0.3f)), Materials.Iron))
                .Child("Hub", w => w.At(-0.72f, 0.2f, 0).Turned(0, 0, 90).Mesh(Shapes.Cylinder(0.16f, 0.1f, 10, 0.02f, Palette.Coin), Materials.Iron))));
        root.Child("LathePlain", p => p
            .Child("Headstock", h => h.At(-0.9f, 2.0f, 1.5f).Mesh(Shapes.RoundedBox(1.1f, 1.4f, 1.3f, 0.08f, Palette.WoodDark), Materials.Wood)));
        // The quarter turn about z points local +y to the left. A weapon held here unturned has
        // its blade running left and its grip, which lies below y = 0, running right towards the
        // carriage.
        root.Child("Rotatory", r => r.At(0f, SPINDLE_Y, 0).Turned(0, 0, 90)
            .Child("Chuck", c => c.At(0, 0.35f, 0).Mesh(Shapes.Cylinder(0.34f, 0.3f, 8, 0.05f, Palette.IronLight.Darker(0.2f)), Materials.Iron)));
        // The carriage is level with the spindle, so the chisel meets the blank at the height of
        // its axis. The chisel's end is at z 0.55 (centre 0.2 plus half of 0.7), and Tip sits just
        // past it at 0.56.
        root.Child("Carriage", c => c.At(1.6f, SPINDLE_Y, -1.1f)
            .Child("Slide", s => s.At(0, -1.1f, 0.2f).Mesh(Shapes.RoundedBox(0.8f, 0.35f, 0.9f, 0.06f, Palette.IronDark), Materials.Iron))
            .Child("Post", s => s.At(0, -0.6f, 0).Mesh(Shapes.RoundedBox(0.3f, 0.9f, 0.3f, 0.05f, Palette.IronDark), Materials.Iron))
            .Child("Chisel", s => s.At(0, 0, 0.2f).Turned(90, 0, 0).Mesh(Shapes.Cylinder(0.07f, 0.7f, 6, 0.02f, Palette.IronLight), Materials.Iron)
                .Child("Grip", g => g.At(0, -0.5f, 0).Mesh(Shapes.Cylinder(0.11f, 0.45f, 8, 0.03f, Palette.WoodLight), Materials.Wood)))
            .Child("Tip", t => t.At(0, 0, 0.56f))
            .Child("Shavings", s => s.At(0, 0, 0.6f).Turned(-90, 0, 0).With<ParticleSystem>(Effects.Shavings)));
        var camera = StationCamera.Add(root, "Camera", new Vector3(0.9f, SPINDLE_Y + 6.5f, -5.6f), new Vector3(0.9f, SPINDLE_Y, -0.2f), 40f);

        var station = root.Node.AddComponent<HandleMinigame>();
        root.Node.AddComponent<OffsetControl>().m_factor = 3f;
        // ToList gives the station its own list in the caller's order, so adding to or reordering
        // the recipes afterwards does not change it.
        station.m_handleOrder = recipes.ToList();
        station.m_rotatory = root.Find("Rotatory").Transform;
        station.m_movable = root.Find("Carriage").Transform;
        station.m_diggingHead = root.Find("Carriage/Tip").Transform;
        station.m_sparkleCarve = root.Get<ParticleSystem>("Carriage/Shavings");
        station.m_rotationSpeed = 540f;
        station.m_exitDelay = 0.8f;
        // The attach point is the same node as m_rotatory, so whatever is attached under it turns
        // with the spindle.
        station.m_attachPoint = root.Find("Rotatory").Transform;
        station.m_premiumObject = root.Find("LatheFine");
        station.m_lowQualityObject = root.Find("LathePlain");
        station.m_microgameCamera = camera.Node.GetComponent<VirtualCamera>();
        // Far enough back for the whole blank, the guide and the chisel waiting past the blank's end.
        station.m_carveCameraPosition = new Vector3(1.2f, SPINDLE_Y + 7.2f, -2.4f);
        // Position and pitch belong together: looking down at 72 degrees from 7.2 above the
        // spindle, the view moves forward 7.2 / tan 72, about 2.34, and from z -2.4 it lands at
        // about -0.06, almost on the axis. Changing the height or the pitch alone moves the blank
        // off centre.
        station.m_carveCameraRotation = new Vector3(72f, 0f, 0f);
        return root.AsTemplate();
    }
}
