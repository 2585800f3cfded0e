using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;
using ZVGameplay;

namespace Vorlic.Content.Forge.Stations;

/// <summary>
/// The pouring station, standing in the smithy: a stone casting table that holds the chosen mould, and the jug of
/// molten metal that the player drags over it. Mould selection looks at the same table.
/// </summary>
public static class PouringStation
{
    public const float TABLE_TOP = 1.3f;

    /// <summary>Builds the station into the scene being built; returns the pouring and mould-selection stations.</summary>
    public static (MetalPouringMinigame Pouring, MouldSelectionMinigame Selection) Build(Transform parent)
    {
        var root = Look.Build.Object("PouringStation");
        root.Child("Table", t => t.At(0, TABLE_TOP / 2, 0)
            .With<BoxCollider>(b => b.Size = new Vector3(TABLE_X, TABLE_TOP, TABLE_Z))
            .With<FluidShapeCollider>()
            .Child("Look", Table));
        root.Child("DisplayHolder", h => h.At(0, TABLE_TOP + 0.09f, 0));
        root.Child("PourHolder", h => h.At(0, TABLE_TOP + 0.09f, 0));
        root.Child("Jug", jug => jug
            // Turned so that the spout leans away from the camera: the raised body then sits beside the stream's
            // foot on screen, not over the mould.
            .Child("Model", m => JugModel(m.At(3.2f, TABLE_TOP + 2.2f, -2.6f).Turned(0, 35, 0)))
            .Child("Emitter", e => e.With<FluidEmitter>(f =>
            {
                f.Rate = 160f;
                f.Radius = 0.09f;
                f.Lifetime = 12f;
            }).Then(o => o.Transform.LocalRotation = Angles.LookRotation(-Vector3.UnitY, Vector3.UnitZ)))
            .Child("Solver", s => s.With<FluidSolver>(f =>
            {
                f.MaxParticles = 1400;
                f.ParticleRadius = 0.06f;
            }).With<FluidRenderer>().With<FluidColliderChecker>())
            .Child("Projector", p => p.At(3.2f, TABLE_TOP + 0.09f + MouldModels.BLOCK_HEIGHT + 0.03f, -2.6f)
                .Mesh(Shapes.Torus(0.3f, 0.03f, 20, 4, Palette.HeatBright), Materials.Glow, shadows: false).Inactive()));
        var select = StationCamera.Add(root, "SelectCamera", new Vector3(0, TABLE_TOP + 9f, -6.5f), new Vector3(0, TABLE_TOP, 0.2f), 50f);
        var pour = StationCamera.Add(root, "PourCamera", new Vector3(0, TABLE_TOP + 10f, -6f), new Vector3(0, TABLE_TOP, 0.5f), 50f);
        pour.Node.GetComponent<VirtualCamera>()!.Body = new FramingTransposer { CameraDistance = 12f, Damping = new Vector3(0.3f) };

        root.Node.Transform.SetParent(parent, keepWorld: false);
        var solver = root.Get<FluidSolver>("Jug/Solver");
        var emitter = root.Get<FluidEmitter>("Jug/Emitter");
        solver.AddEmitter(emitter);
        root.Get<FluidRenderer>("Jug/Solver").Solver = solver;

        var jugObject = root.Find("Jug");
        var offset = jugObject.AddComponent<OffsetControl>();
        offset.m_factor = 7f;
        var jug = jugObject.AddComponent<Jug>();
        jug.m_fluidEmitter = emitter;
        jug.m_fluidSolver = solver;
        jug.m_fluidParticleRenderer = root.Get<FluidRenderer>("Jug/Solver");
        jug.m_emiterContainer = root.Find("Jug/Emitter");
        jug.m_model = root.Find("Jug/Model");
        jug.m_tilt = root.Find("Jug/Model/Tilt").Transform;
        jug.m_liquidRenderer = root.Get<MeshRenderer>("Jug/Model/Tilt/Liquid");
        jug.m_projector = root.Find("Jug/Projector");
        jug.m_movementLimits = Bounds.FromCentre(parent.TransformPoint(new Vector3(0, TABLE_TOP + 2.2f, 0)), new Vector3(5.4f, 0f, 6.6f));

        var selectAdjust = select.Node.AddComponent<ForgeCameraAdjustment>();
        selectAdjust.m_camera = select.Node.GetComponent<VirtualCamera>();
        selectAdjust.m_cameraDistanceOffset = 5f;
        var pourAdjust = pour.Node.AddComponent<ForgeCameraAdjustment>();
        pourAdjust.m_camera = pour.Node.GetComponent<VirtualCamera>();
        pourAdjust.m_followTransform = root.Find("PourHolder").Transform;
        pourAdjust.m_cameraDistanceOffset = 3f;

        var pouring = root.Node.AddComponent<MetalPouringMinigame>();
        pouring.m_mouldSelectionHolder = root.Find("DisplayHolder").Transform;
        pouring.m_mouldPouringHolder = root.Find("PourHolder").Transform;
        pouring.m_selectCameraAdjuster = selectAdjust;
        pouring.m_pouringCameraAdjuster = pourAdjust;
        pouring.m_jug = jug;
        pouring.m_attachPoint = root.Find("PourHolder").Transform;
        pouring.m_microgameCamera = pour.Node.GetComponent<VirtualCamera>();
        pouring.m_microGameState = ForgeController.GameState.METAL_POURING;
        jugObject.SetActive(false);

        var selection = new SceneObject("MouldSelectStation").AddComponent<MouldSelectionMinigame>();
        selection.Transform.SetParent(root.Node.Transform, keepWorld: false);
        selection.m_microgameCamera = select.Node.GetComponent<VirtualCamera>();
        selection.m_microGameState = ForgeController.GameState.MOULD_SELECT;
        return (pouring, selection);
    }

    /// <summary>The jug of molten metal: an iron pot on a tilting pivot, with a band, a spout, a wooden handle and the glowing melt inside.</summary>
    public static Build JugModel(Build model) => model
        .Child("Tilt", t => t
            .Child("Body", b => b.At(0, -0.45f, 0).Mesh(Shapes.Lathe(JugProfile, 20, Palette.IronDark), Materials.Iron))
            .Child("Band", b => b.At(0, -0.05f, 0).Mesh(Shapes.Torus(0.585f, 0.035f, 20, 4, Palette.IronLight), Materials.Iron))
            .Child("Liquid", l => SmeltingStation.Melt(l.At(0, 0.22f, 0).Scaled(0.45f)))
            .Child("Handle", h => h.At(0.68f, 0f, 0).Turned(90, 0, 0).Mesh(Shapes.Torus(0.26f, 0.07f, 12, 6, Palette.WoodDark), Materials.Wood))
            .Child("Lip", h => h.At(-0.62f, 0.34f, 0).Turned(0, 0, 62).Mesh(Shapes.Cone(0.18f, 0.5f, 8, Palette.IronDark), Materials.Iron))
            .Child("Spout", s => s.At(-0.98f, 0.5f, 0)));

    const float TABLE_X = 6.4f;
    const float TABLE_Z = 7.8f;

    /// <summary>
    /// A smith's casting bench, drawn around the table's collider (its centre is the origin): a top of thick planks
    /// in two woods held by iron straps with rivets, an iron plate under the mould, a dark apron and four
    /// chunky legs. Merged into a mesh per material, since it never moves.
    /// </summary>
    static void Table(Build look)
    {
        const float plank = 0.34f;
        var top = TABLE_TOP / 2f - plank / 2f;
        const int planks = 5;
        var width = TABLE_X / planks;
        for (var i = 0; i < planks; i++)
        {
            var wood = i % 2 == 0 ? Palette.WoodLight : Palette.WoodLight.Darker(0.12f);
            var x = -TABLE_X / 2f + width * (i + 0.5f);
            // Planks of a touch different lengths, as cut by hand.
            var length = TABLE_Z - 0.12f * (i % 3);
            look.Child("Plank" + i, p => p.At(x, top, 0).Mesh(Shapes.RoundedBox(width - 0.05f, plank, length, 0.07f, wood), Materials.Wood));
        }

        foreach (var z in new[] { -TABLE_Z / 2f + 0.7f, TABLE_Z / 2f - 0.7f })
        {
            look.Child("Strap", s => s.At(0, top + plank / 2f, z).Mesh(Shapes.RoundedBox(TABLE_X + 0.12f, 0.06f, 0.34f, 0.025f, Palette.IronDark), Materials.Iron));
            for (var i = 0; i < planks; i++)
            {
                var x = -TABLE_X / 2f + width * (i + 0.5f);
                look.Child("Rivet", r => r.At(x, top + plank / 2f + 0.04f, z).Mesh(Shapes.Sphere(0.06f, 8, 4, Palette.IronLight), Materials.Iron));
            }
        }

        // The iron plate the moulds stand on, just under the mould's foot, so the liquid still meets the
        // collider's top; the mould covers most of it, and its edge frames the mould on the planks.
        look.Child("Plate", p => p.At(0, TABLE_TOP / 2f + 0.02f, 0.3f).Mesh(Shapes.RoundedBox(3.4f, 0.05f, 4.6f, 0.02f, Palette.IronDark), Materials.Iron));
        look.Child("Apron", a => a.At(0, top - plank / 2f - 0.3f, 0).Mesh(Shapes.RoundedBox(TABLE_X - 0.5f, 0.6f, TABLE_Z - 0.5f, 0.08f, Palette.WoodDark), Materials.Wood));
        var legHeight = TABLE_TOP - plank;
        foreach (var (lx, lz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            look.Child("Leg", l => l.At(lx * (TABLE_X / 2f - 0.45f), -TABLE_TOP / 2f + legHeight / 2f, lz * (TABLE_Z / 2f - 0.45f))
                .Mesh(Shapes.RoundedBox(0.6f, legHeight, 0.6f, 0.1f, Palette.WoodDark.Darker(0.1f)), Materials.Wood));
            look.Child("Foot", f => f.At(lx * (TABLE_X / 2f - 0.45f), -TABLE_TOP / 2f + 0.08f, lz * (TABLE_Z / 2f - 0.45f))
                .Mesh(Shapes.RoundedBox(0.74f, 0.16f, 0.74f, 0.05f, Palette.IronDark), Materials.Iron));
        }

        MeshCombiner.CombineChildren(look.Node);
    }

    // An open pot: out along the foot, up the belly to a rolled rim, and back down the inside to its floor.
    static readonly Vector2[] JugProfile =
    {
        new(0f, 0f), new(0.42f, 0f), new(0.52f, 0.1f), new(0.58f, 0.42f), new(0.54f, 0.74f), new(0.6f, 0.84f), new(0.55f, 0.9f),
        new(0.48f, 0.8f), new(0.5f, 0.44f), new(0.42f, 0.16f), new(0f, 0.16f),
    };
}
