using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Painting;

namespace Vorlic.Content.Forge;

/// <summary>
/// The weapon objects: a bendable blade with its joints, a dull overlay and a crust for the grinder, a guard, a handle
/// blank for the lathe with a ready-made grip for when the lathe is not in the level, and a pommel.
/// </summary>
public static class WeaponModels
{
    static readonly Material s_dull = new("Dull", Colour.White) { Shininess = 0.05f };
    static readonly Material s_guide = new("Guide", Palette.Go) { Unlit = true, CastsShadows = false, Emission = Palette.Go };

    public static Template Template(WeaponShapes.Shape shape)
    {
        var root = Look.Build.Object("Weapon " + shape.Id);
        var bladeMesh = BladeMesh.Build(shape, Colour.White);
        var joints = new List<Transform>();
        root.Child("Blade", blade =>
        {
            blade.Mesh(bladeMesh, Materials.Blade()).With<PaintSurface>(StrikeMarks).With<ChannelCounter>();
            for (var k = 0; k < shape.Joints; k++)
            {
                var y = shape.Length * (k + 1) / (shape.Joints + 0.4f);
                var at = shape.At(y);
                blade.Child("J" + k, j => j.At((at.Left + at.Right) * 0.5f, y, 0).Then(o => joints.Add(o.Transform)));
            }

            blade.Child("Dull", d => d.Scaled(1.03f, 1.005f, 1.3f).Mesh(bladeMesh, s_dull).With<PaintSurface>(StrikeMarks).With<ChannelCounter>().Inactive());
            blade.Child("Crust", c => c
                .With<ChippingSkin>(k => k.m_chipSize = ChipSize(shape))
                // The crust shares the blade's own shadow: like each of its chips, the batch that draws them casts none.
                .Child("Chips", h => h.With<MeshBatch>(b => b.CastShadows = false).Inactive()));
            blade.Child("CrustBurst", b => b.With<ParticleSystem>(Effects.Crust));
        });
        root.Child("Guard", g => g.Mesh(Shapes.RoundedBox(shape.GuardWidth, 0.2f, shape.Thickness * 2.6f + 0.1f, 0.06f, Palette.IronDark), Materials.Iron)
            .Child("Gem", m => m.At(0, 0, -shape.Thickness * 1.3f - 0.06f).Turned(90, 0, 0).Mesh(Shapes.Cylinder(0.09f, 0.06f, 6, 0.01f, Palette.Rival), Materials.Iron)));
        root.Child("FakeGrip", f => f.At(0, -shape.GripLength, 0)
            .Mesh(Shapes.Lathe(GripProfile(shape.GripLength), 10, Palette.Leather), Materials.Matt)
            .Child("Wrap", w => w.At(0, shape.GripLength * 0.5f, 0).Mesh(Shapes.Torus(0.16f, 0.035f, 10, 5, Palette.WoodDark), Materials.Matt)));
        root.Child("Pommel", p => p.At(0, -shape.GripLength - 0.1f, 0).Mesh(Shapes.Sphere(0.17f, 10, 6, Palette.IronDark), Materials.Iron));
        root.Child("Handle", h => h
            .Child("Pieces", _ => { })
            .Child("Targets", _ => { })
            .Child("Guide", g => g.At(0, 0, -0.7f)
                .With<LineRenderer>(l =>
                {
                    l.Material = s_guide;
                    l.Width = 0.05f;
                    l.UseWorldSpace = false;
                })
                .With<HandleGuide>(hg => hg.m_line = hg.Owner.GetComponent<LineRenderer>())));

        var weapon = root.Node.AddComponent<Weapon>();
        weapon.m_renderer = root.Get<MeshRenderer>("Blade");
        weapon.m_chippingMesh = root.Get<MeshRenderer>("Blade/Dull");
        weapon.m_chippingSkin = root.Get<ChippingSkin>("Blade/Crust");
        weapon.m_chippingSkin.m_batch = root.Get<MeshBatch>("Blade/Crust/Chips");
        weapon.m_chippingSkin.m_chipBurst = root.Get<ParticleSystem>("Blade/CrustBurst");
        weapon.m_joints = joints;
        weapon.m_hitsPerJoint = 2;
        weapon.m_imperfectionsCount = 3;
        weapon.m_defaultEmissionTexture = Palette.HeatDeep * 0.85f;
        // Laid on the anvil with the middle of its blade over the middle of the face, so that a long blade reaches
        // as far to either side and every joint is within the hammer's swing; the grip hangs off to the left.
        weapon.m_hammerPosZOffset = -Stations.HammerStation.ATTACH_X - shape.Length / 2f;
        var handle = root.Find("Handle").AddComponent<Handle>();
        handle.m_cylinderModel = LatheBlank;
        handle.m_meshContainer = root.Find("Handle/Pieces").Transform;
        handle.m_targetContainer = root.Find("Handle/Targets").Transform;
        handle.m_handleSprite = root.Find("Handle/Guide");
        handle.m_fakeHandle = root.Find("FakeGrip");
        handle.m_gripLength = shape.GripLength;
        weapon.m_handle = handle;
        var bend = root.Node.AddComponent<BladeBend>();
        bend.m_renderer = weapon.m_renderer;
        bend.m_joints = joints;
        bend.m_followers = new List<MeshRenderer> { weapon.m_chippingMesh };
        return root.AsTemplate();
    }

    /// <summary>
    /// The distance between the crust's cuts: a 28th of the blade, so that every blade, dagger to great blade, is cut
    /// 28 times each way and breaks into 400 to 800 chips.
    /// </summary>
    public static float ChipSize(WeaponShapes.Shape shape) => shape.Length / 28f;

    /// <summary>The hammer's marks, dark on the hot metal; the blade and its dull surface both take them.</summary>
    static void StrikeMarks(PaintSurface surface)
    {
        surface.MarkChannel = PaintChannel.A;
        surface.MarkColour = Palette.Ink;
        surface.MarkStrength = 0.75f;
    }

    static readonly Template LatheBlank = Look.Build.Object("Blank").With<CustomCylinder>().With<MeshRenderer>().AsTemplate();

    static Vector2[] GripProfile(float length) => new[]
    {
        new Vector2(0.15f, 0f), new Vector2(0.17f, length * 0.2f), new Vector2(0.15f, length * 0.5f), new Vector2(0.17f, length * 0.8f), new Vector2(0.15f, length),
    };
}
