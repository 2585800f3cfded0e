using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;

namespace Vorlic.Content.Forge.Stations;

/// <summary>
/// The two bench stations: grinding, where a spinning rotary grinder knocks the crust off the blade, and polishing,
/// where a buffing wheel bursts the blemishes into glints. The blade lies flat on a padded bench between clamps.
/// </summary>
public static class Workbenches
{
    public const float BENCH_TOP = 1.7f;

    /// <summary>How high above the bench the tools rest and work.</summary>
    public const float TOOL_HEIGHT = 0.3f;

    /// <summary>Where the tools rest across the bench: in front of the widest blade, beyond their reach of it.</summary>
    public const float REST_Z = -1.4f;

    /// <summary>
    /// Where the tools rest along the bench, whose cameras look down its length: beside the blade near the guard, so
    /// that a dagger's view is not stretched past its tip to take the tool in.
    /// </summary>
    public const float REST_X = -0.4f;

    /// <summary>
    /// How far from its bit's centre the grinder knocks chips off; its wheel is as wide, so that what the player sees
    /// under the tool, looking down on it, is what it grinds.
    /// </summary>
    public const float GRINDER_REACH = 0.3f;

    static Look.Build Bench(string name, Colour cloth)
    {
        var root = Look.Build.Object(name);
        Put(root, Props.Table("Bench", 7.5f, 3.2f, BENCH_TOP));
        root.Child("Pad", p => p.At(-0.4f, BENCH_TOP + 0.04f, 0).Mesh(Shapes.RoundedBox(6.6f, 0.08f, 1.8f, 0.03f, cloth), Materials.Cloth));
        root.Child("ClampL", c => c.At(-3.5f, BENCH_TOP + 0.25f, 0).Mesh(Shapes.RoundedBox(0.4f, 0.5f, 1.0f, 0.08f, Palette.IronDark), Materials.Iron));
        root.Child("Tools", t => t.At(2.8f, BENCH_TOP, 1.1f)
            .Child("File", f => f.At(0, 0.05f, 0).Turned(0, 30, 0).Mesh(Shapes.RoundedBox(1.2f, 0.06f, 0.14f, 0.02f, Palette.IronLight.Darker(0.2f)), Materials.Iron))
            .Child("Rag", f => f.At(-0.6f, 0.06f, 0.2f).Turned(0, -12, 0).Mesh(Shapes.RoundedBox(0.6f, 0.1f, 0.45f, 0.05f, Palette.Panel.Darker(0.1f)), Materials.Cloth)));
        root.Child("AttachPoint", p =>
        {
            p.At(-1.6f, BENCH_TOP + 0.22f, 0f);
            p.Node.Transform.LocalRotation = Angles.LookRotation(-Vector3.UnitY, Vector3.UnitX);
        });
        root.Child("ToolArea", a => a.At(0f, BENCH_TOP, 0f));
        root.Child("WorkFloor", f => f.At(0f, BENCH_TOP + TOOL_HEIGHT, 0f).OnLayer(GameLayers.Floor)
            .With<FloorArea>(a =>
            {
                a.m_size = new Vector2(HammerStation.WORK_FLOOR_SIZE, HammerStation.WORK_FLOOR_SIZE);
                a.Enabled = false;
            }));
        return root;
    }

    /// <summary>
    /// A bench station's camera, looking down the bench from the pommel's end, so that the blade runs up the portrait
    /// view and its face, with the crust or blemishes on it, fills the view; across the bench it would be a thin band.
    /// Only its turn counts: the framing moves it to fit the weapon.
    /// </summary>
    static Look.Build BenchCamera(Look.Build root) =>
        StationCamera.Add(root, "Camera", new Vector3(-2.4f, 9.5f, REST_Z * 0.5f), new Vector3(-1.4f, BENCH_TOP, REST_Z * 0.5f), 50f);

    static void Put(Look.Build parent, Look.Build prop) => prop.Node.Transform.SetParent(parent.Node.Transform, keepWorld: false);

    public static Template Rotary()
    {
        var root = Bench("RotaryStation", Palette.Video.Darker(0.5f));
        root.Child("Grinder", g => g.At(REST_X, BENCH_TOP + TOOL_HEIGHT, REST_Z)
            // The body leans back from the wheel towards the player's end of the bench and a little off the blade, as
            // a hand holds it: down the view, where it hides the least of the blade ahead and keeps a dagger's view
            // close; its end stands behind the wheel's middle, so that the spinning wheel shows ahead of it.
            .Child("Fine", fine => fine
                .Child("Body", b => b.At(-0.65f, 0.95f, -0.15f).Turned(-10, 0, 35).Mesh(Shapes.Capsule(0.28f, 1.9f, 12, 4, Palette.Rival), Materials.Matt)
                    .Child("Collar", c => c.At(0, -0.95f, 0).Mesh(Shapes.Cylinder(0.2f, 0.25f, 10, 0.04f, Palette.IronDark), Materials.Iron))
                    .Child("Switch", c => c.At(0, 0.2f, -0.27f).Mesh(Shapes.RoundedBox(0.14f, 0.3f, 0.08f, 0.03f, Palette.Coin), Materials.Matt))
                    .Child("Cap", c => c.At(0, 0.95f, 0).Mesh(Shapes.Sphere(0.22f, 10, 6, Palette.Ink), Materials.Matt)))
                .Child("Bit", b => b.At(0, 0.08f, 0).Mesh(Shapes.Cylinder(GRINDER_REACH, 0.16f, 14, 0.03f, Palette.IronLight), Materials.Iron)
                    .Child("Notch", n => n.At(0.22f, 0.09f, 0).Mesh(Shapes.Box(0.08f, 0.03f, 0.04f, Palette.IronDark), Materials.Iron))))
            .Child("Plain", plain => plain
                // A stout wooden haft, bound with rope where the hand goes and wedged into an iron ferrule above the
                // stone: rough and cheap, but as solid as the fine grinder.
                .Child("Body", b => b.At(-0.65f, 0.95f, -0.15f).Turned(-10, 0, 35).Mesh(Shapes.Cylinder(0.24f, 1.9f, 8, 0.08f, Palette.WoodDark), Materials.Wood)
                    .Child("Rope", c => c.At(0, 0.35f, 0).Mesh(Shapes.Cylinder(0.27f, 0.6f, 8, 0.06f, Palette.WoodLight.Lighter(0.15f)), Materials.Cloth))
                    .Child("Ferrule", c => c.At(0, -0.9f, 0).Mesh(Shapes.Cylinder(0.27f, 0.3f, 8, 0.05f, Palette.IronDark), Materials.Iron))
                    .Child("End", c => c.At(0, 0.95f, 0).Mesh(Shapes.Cylinder(0.2f, 0.08f, 8, 0.03f, Palette.WoodLight), Materials.Wood)))
                .Child("Bit", b => b.At(0, 0.08f, 0).Mesh(Shapes.Cylinder(GRINDER_REACH, 0.16f, 9, 0.03f, Palette.StoneDark), Materials.Stone)
                    .Child("Notch", n => n.At(0.22f, 0.08f, 0).Mesh(Shapes.Box(0.08f, 0.03f, 0.05f, Palette.StoneLight), Materials.Stone))))
            .Child("Tip", t => t.At(0, -0.1f, 0))
            .Child("Sparks", s => s.At(0, 0, 0).Turned(0, 0, 60).With<ParticleSystem>(Effects.GrindSparks)));
        var camera = BenchCamera(root);

        var tool = root.Find("Grinder").AddComponent<RotaryTool>();
        tool.m_bit = root.Find("Grinder/Fine/Bit").Transform;
        tool.m_plainBit = root.Find("Grinder/Plain/Bit").Transform;
        tool.m_tip = root.Find("Grinder/Tip").Transform;
        tool.m_sparks = root.Get<ParticleSystem>("Grinder/Sparks");
        tool.m_reach = GRINDER_REACH;
        var station = root.Node.AddComponent<RotaryMinigame>();
        station.m_rotaryTool = tool;
        station.m_workFloor = root.Get<FloorArea>("WorkFloor");
        station.m_premiumObject = root.Find("Grinder/Fine");
        station.m_lowQualityObject = root.Find("Grinder/Plain");
        station.m_movementArea = root.Find("ToolArea").Transform;
        station.m_movementSize = new Vector3(7f, 0f, 3f);
        station.m_attachPoint = root.Find("AttachPoint").Transform;
        station.m_microgameCamera = camera.Node.GetComponent<VirtualCamera>();
        return root.AsTemplate();
    }

    public static Template Polish()
    {
        var root = Bench("PolishStation", Palette.Banner.Darker(0.35f));
        root.Child("Polisher", g => g.At(REST_X, BENCH_TOP + TOOL_HEIGHT, REST_Z)
            .Child("Fine", fine => fine
                .Child("Stem", b => b.At(0, 0.9f, 0).Mesh(Shapes.Cylinder(0.14f, 1.6f, 10, 0.04f, Palette.WoodLight), Materials.Wood))
                .Child("Knob", b => b.At(0, 1.8f, 0).Mesh(Shapes.Sphere(0.3f, 10, 6, Palette.Coin), Materials.Iron))
                .Child("Pad", b => b.At(0, 0.1f, 0).Mesh(Shapes.Cylinder(0.5f, 0.22f, 16, 0.08f, Palette.Panel), Materials.Cloth)
                    .Child("Ring", n => n.At(0, 0.12f, 0).Mesh(Shapes.Torus(0.36f, 0.04f, 14, 4, Palette.Coin), Materials.Iron))
                    .Child("Tuft", n => n.At(0.3f, 0.02f, 0).Mesh(Shapes.Sphere(0.12f, 8, 5, Palette.Panel.Darker(0.12f)), Materials.Cloth))))
            .Child("Plain", plain => plain
                .Child("Stem", b => b.At(0, 0.9f, 0).Mesh(Shapes.Cylinder(0.12f, 1.6f, 6, 0.02f, Palette.WoodDark), Materials.Wood))
                .Child("Pad", b => b.At(0, 0.1f, 0).Mesh(Shapes.Cylinder(0.45f, 0.2f, 9, 0.03f, Palette.StoneLight), Materials.Cloth)
                    .Child("Patch", n => n.At(0.22f, 0.1f, 0).Mesh(Shapes.RoundedBox(0.2f, 0.03f, 0.14f, 0.01f, Palette.WoodDark), Materials.Cloth))))
            .Child("Tip", t => t.At(0, -0.05f, 0))
            .Child("Glints", s => s.With<ParticleSystem>(p =>
            {
                Effects.Glints(p);
                // The pad's own sparkle as it rubs stays finer than the burst of a blemish.
                p.RateOverTime = 25f;
                p.SizeMin = 0.15f;
                p.SizeMax = 0.35f;
            })));
        var camera = BenchCamera(root);

        var tool = root.Find("Polisher").AddComponent<Polisher>();
        tool.m_pad = root.Find("Polisher/Fine/Pad").Transform;
        tool.m_plainPad = root.Find("Polisher/Plain/Pad").Transform;
        tool.m_tip = root.Find("Polisher/Tip").Transform;
        tool.m_sparks = root.Get<ParticleSystem>("Polisher/Glints");
        tool.m_reach = 0.45f;
        var station = root.Node.AddComponent<Workbench>();
        station.m_polishTool = tool;
        station.m_workFloor = root.Get<FloorArea>("WorkFloor");
        station.m_premiumObject = root.Find("Polisher/Fine");
        station.m_lowQualityObject = root.Find("Polisher/Plain");
        station.m_movementArea = root.Find("ToolArea").Transform;
        station.m_movementSize = new Vector3(7f, 0f, 3f);
        station.m_attachPoint = root.Find("AttachPoint").Transform;
        station.m_microgameCamera = camera.Node.GetComponent<VirtualCamera>();
        return root.AsTemplate();
    }

    /// <summary>
    /// A blemish on the blade: a dark tarnish blotch with a darker core, one unit across and one deep; the weapon
    /// sizes it to the blade's width and thickness where it lies, so that it shows flat on both faces.
    /// </summary>
    public static Template Imperfection()
    {
        var rust = new Material("Rust", Colour.White) { Shininess = 0.02f };
        var root = Look.Build.Object("Imperfection")
            .Child("Mark", m => m.Turned(90, 0, 0)
                .Mesh(Shapes.Cylinder(0.5f, 1f, 10, 0f, Colour.Hex("#4E3322")), rust, shadows: false)
                .Child("Core", r => r.Mesh(Shapes.Cylinder(0.28f, 1.12f, 8, 0f, Colour.Hex("#24160E")), rust, shadows: false)))
            .Child("VFX", v => v.With<ParticleSystem>(Effects.Glints).Inactive());
        var imperfection = root.Node.AddComponent<global::Imperfection>();
        imperfection.m_VFX = root.Find("VFX");
        imperfection.m_mark = root.Find("Mark");
        return root.AsTemplate();
    }
}
