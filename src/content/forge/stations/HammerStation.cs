/*
 * Assembles the hammering station as a template: first the tree of named parts, then the
 * controller components that are pointed at those parts. HammerController gets the swinging arm,
 * the brush at the hammer's tip and the particles, while HammerMinigame gets the controller, the
 * work floor, the movement area, the attach point and the camera. Heights above the anvil are
 * measured from ANVIL_TOP, and parts are looked up by their path of names.
 */
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;
using Vorlic.Engine.Kits.Painting;
using Vorlic.Engine.Physics;

namespace Vorlic.Content.Forge.Stations;

/// <summary>
/// The hammering station: an anvil on a stump, the hot blade across it, and a big hammer that swings: iron bound in
/// brass in its fine look, a stone on a stick in its plain one.
/// </summary>
public static class HammerStation
{
    /// <summary>
    /// Must be kept equal to the top of the Face block below: the anvil stands at 1.1, the face's
    /// centre is 0.95 higher and half its height is 0.2, which makes 2.25. If only the anvil is
    /// resized, the blade, hammer, floor and camera stay at the old height.
    /// </summary>
    public const float ANVIL_TOP = 2.25f;

    /// <summary>The side of the station's work floor, enough to fill the view.</summary>
    public const float WORK_FLOOR_SIZE = 40f;

    /// <summary>Where the weapon's guard is laid, along the anvil from its middle; the blade runs on to the right.</summary>
    public const float ATTACH_X = -0.4f;

    public static Template Build()
    {
        var root = Look.Build.Object("HammerStation");
        root.Child("Stump", s => s.At(0, 0.55f, 0).Mesh(Shapes.Cylinder(1.25f, 1.1f, 14, 0.12f, Palette.WoodDark), Materials.Wood)
            .Child("Rings", r => r.At(0, 0.56f, 0).Mesh(Shapes.Cylinder(1.0f, 0.02f, 14, 0f, Palette.WoodLight), Materials.Wood)));
        // The origin is the top of the stump (centre 0.55 plus half of 1.1). Foot, waist and face
        // overlap slightly in height so that no gap shows between them.
        root.Child("Anvil", a => a.At(0, 1.1f, 0)
            .Child("Foot", f => f.At(0, 0.2f, 0).Mesh(Shapes.RoundedBox(2.0f, 0.4f, 1.3f, 0.1f, Palette.IronDark), Materials.Iron))
            .Child("Waist", f => f.At(0, 0.55f, 0).Mesh(Shapes.RoundedBox(1.1f, 0.5f, 0.8f, 0.08f, Palette.IronDark), Materials.Iron))
            .Child("Face", f => f.At(0, 0.95f, 0).Mesh(Shapes.RoundedBox(3.2f, 0.4f, 1.2f, 0.1f, Palette.IronDark.Lighter(0.15f)), Materials.Iron)
                .With<BoxCollider>(b => b.Size = new Vector3(3.2f, 0.4f, 1.2f)))
            .Child("Horn", f => f.At(-2.0f, 0.95f, 0).Turned(0, 0, 90).Mesh(Shapes.Cone(0.42f, 1.1f, 10, Palette.IronDark.Lighter(0.15f)), Materials.Iron)));
        root.Child("AttachPoint", p =>
        {
            // WeaponModels works out each weapon's offset from ATTACH_X, so the guard's place and
            // the centring of the blade move together.
            p.At(ATTACH_X, ANVIL_TOP + 0.1f, 0f);
            // Forward points down and up points along +X, so a weapon's own y axis, which runs
            // from guard to tip, lies flat along the anvil to the right.
            p.Node.Transform.LocalRotation = Angles.LookRotation(-Vector3.UnitY, Vector3.UnitX);
        });
        root.Child("HammerArea", a => a.At(0, ANVIL_TOP, 0));
        root.Child("WorkFloor", f => f.At(0, ANVIL_TOP + 0.15f, 0).OnLayer(GameLayers.Floor)
            .With<FloorArea>(a =>
            {
                a.m_size = new Vector2(WORK_FLOOR_SIZE, WORK_FLOOR_SIZE);
                // The floor starts switched off; the station receives it below as m_workFloor.
                a.Enabled = false;
            }));
        // At rest the head stands on the far half of the anvil, behind the blade as the camera sees it, so that the
        // crooked blade shows whole under the handle; a blow there still rings on the anvil.
        root.Child("Hammer", h => h.At(0.4f, ANVIL_TOP + 0.15f, 0.55f)
            .Child("Arm", arm => arm.At(0, 0, -2.35f)
                .Child("Fine", fine => fine
                    .Child("Handle", g => g.At(0, 0.1f, 1.1f).Turned(90, 0, 0).Mesh(Shapes.Cylinder(0.11f, 2.4f, 8, 0.03f, Palette.WoodLight), Materials.Wood)
                        .Child("Grip", w => w.At(0, -0.85f, 0).Mesh(Shapes.Cylinder(0.14f, 0.6f, 8, 0.04f, Palette.Leather), Materials.Matt)))
                    .Child("Head", g => g.At(0, 0.35f, 2.35f).Mesh(Shapes.RoundedBox(1.0f, 0.62f, 0.62f, 0.1f, Palette.IronDark), Materials.Iron)
                        .Child("BandL", b => b.At(-0.32f, 0, 0).Turned(0, 0, 90).Mesh(Shapes.Cylinder(0.36f, 0.08f, 12, 0.02f, Palette.Coin.Darker(0.15f)), Materials.Iron))
                        .Child("BandR", b => b.At(0.32f, 0, 0).Turned(0, 0, 90).Mesh(Shapes.Cylinder(0.36f, 0.08f, 12, 0.02f, Palette.Coin.Darker(0.15f)), Materials.Iron))
                        .Child("Face", f => f.At(0, -0.33f, 0).Mesh(Shapes.RoundedBox(0.9f, 0.08f, 0.56f, 0.02f, Palette.IronLight), Materials.Iron))))
                .Child("Plain", plain => plain
                    .Child("Handle", g => g.At(0, 0.1f, 1.1f).Turned(90, 0, 0).Mesh(Shapes.Cylinder(0.1f, 2.4f, 6, 0.02f, Palette.WoodDark), Materials.Wood))
                    .Child("Head", g => g.At(0, 0.35f, 2.35f).Mesh(Shapes.RoundedBox(0.85f, 0.55f, 0.55f, 0.06f, Palette.StoneDark), Materials.Stone)
                        .Child("Wedge", f => f.At(0, 0.3f, 0).Mesh(Shapes.RoundedBox(0.2f, 0.1f, 0.3f, 0.02f, Palette.WoodDark), Materials.Wood))))
                .Child("Tip", t => t.At(0, -0.05f, 2.35f)
                    .With<SphereBrush>(b =>
                    {
                        // The same channel that WeaponModels sets as MarkChannel on the blade and
                        // its dull overlay; with a different one here, the strokes would not show
                        // as hammer marks.
                        b.Channel = PaintChannel.A;
                        b.Strength = 0.12f;
                    })
                    .With<StrokePainter>(p => p.Enabled = false)))
            .Child("Sparks", s => s.At(0, -0.2f, 0).With<ParticleSystem>(p => Effects.Sparks(p)))
            .Child("JointBurst", s => s.With<ParticleSystem>(p => Effects.Sparks(p, 1.4f))));
        // The camera is kept as a Build because its VirtualCamera is handed to the station at the
        // end. It looks down at about 45 degrees: 6.55 down over 6.5 forward.
        var camera = StationCamera.Add(root, "Camera", new Vector3(0.2f, 8.8f, -6.2f), new Vector3(-0.2f, ANVIL_TOP, 0.3f), 50f);

        var hammer = root.Find("Hammer").AddComponent<HammerController>();
        // The arm is the pivot, set 2.35 towards the camera from the hammer's origin, and the tip
        // lies 2.35 back along it. At rest the tip is therefore right at the hammer's own x and z,
        // so moving one of these distances alone would shift the blow away from the hammer's
        // position.
        hammer.m_swing = root.Find("Hammer/Arm").Transform;
        hammer.m_hammerHead = root.Find("Hammer/Arm/Tip").Transform;
        hammer.m_sparks = root.Get<ParticleSystem>("Hammer/Sparks");
        hammer.m_hitJointParticle = root.Get<ParticleSystem>("Hammer/JointBurst");
        hammer.m_painter = root.Get<SphereBrush>("Hammer/Arm/Tip");
        hammer.m_hitBetweenPainter = root.Get<StrokePainter>("Hammer/Arm/Tip");
        // A bit mask with the default layer's bit alone, not a layer number.
        hammer.m_hammerHeadCheckMask = 1 << Layers.Default;
        var station = root.Node.AddComponent<HammerMinigame>();
        station.m_hammer = hammer;
        station.m_workFloor = root.Get<FloorArea>("WorkFloor");
        // Both looks hang under the same arm and share its tip, so the swing and the paint marks
        // are the same whichever is shown.
        station.m_premiumObject = root.Find("Hammer/Arm/Fine");
        station.m_lowQualityObject = root.Find("Hammer/Arm/Plain");
        station.m_movementArea = root.Find("HammerArea").Transform;
        // The area is flat, with no height. Its 5.5 width is just over the longest blade in
        // WeaponShapes, the 5.4 great blade, so a longer weapon would call for a wider area.
        station.m_movementSize = new Vector3(5.5f, 0f, 2.4f);
        station.m_attachPoint = root.Find("AttachPoint").Transform;
        station.m_microgameCamera = camera.Node.GetComponent<VirtualCamera>();
        return root.AsTemplate();
    }
}
