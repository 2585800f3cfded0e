/*
 * Checks that a MeshBatch draws the many chips under one object as a single item and keeps that
 * item true while chips move, change tint or leave. The first test cuts a blade into hundreds of
 * chips through CutAll and watches the render module's last frame and the batch's rebuild count.
 * The second uses four boxes and compares the batch's mesh, box and colours with what the chips
 * should give. Changes are looked at only after a host step, since that is when the batch takes
 * them up.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Slicing;

namespace Vorlic.Engine.Tests.Kits.Slicing;

public class ChipBatchTests
{
    [Fact]
    public void A_blade_cut_into_hundreds_of_chips_is_drawn_as_one_batch_until_a_chip_comes_off()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 1.5f, -6);
        var material = new Material("Crust", Colour.Grey);
        var skin = new SceneObject("Skin");
        var batch = skin.AddComponent<MeshBatch>();
        batch.Material = material;
        var chip = new SceneObject("Chip");
        chip.Transform.SetParent(skin.Transform, keepWorld: false);
        var renderer = chip.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Extrude(new[] { new Vector2(-0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.4f, 3.6f), new Vector2(0, 4f), new Vector2(-0.4f, 3.6f) }, 0.08f);
        renderer.Material = material;
        chip.AddComponent<MeshSliceable>();
        host.Step();

        // A fixed seed gives the same tilts, and so the same chips, on every run.
        var chance = new RandomSource(3);
        // These 21 planes across and the 25 along would make 22 x 26 = 572 chips in a straight
        // grid. Tilted planes cross one another or run out of the blade, so the count is checked
        // as a range.
        for (var y = 1; y < 22; y++)
            CutAll(host, skin, MeshSliceable.PlaneThrough(new Vector3(0, y * 0.19f, 0), Tilted(Vector3.UnitY, chance)));
        for (var x = 1; x < 26; x++)
            CutAll(host, skin, MeshSliceable.PlaneThrough(new Vector3(-0.5f + x * 0.04f, 0, 0), Tilted(Vector3.UnitX, chance)));

        var chips = skin.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(chips.Count, 400, 800);
        host.Step();
        Assert.Equal(chips.Count, batch.MemberCount);
        Assert.Equal(new[] { "Skin" }, render.LastFrame.Items.Select(i => i.Source.Name));
        // Taken once the batch has settled; the later checks against it show that idle frames, a
        // moved chip and a leaving chip don't add a rebuild.
        var rebuilds = batch.Rebuilds;
        host.Step(5);
        Assert.Equal(rebuilds, batch.Rebuilds);

        // A chip that moves has its own vertices rewritten; one that leaves is drawn on its own; neither builds the batch again.
        var moved = chips[5];
        moved.Transform.Position += new Vector3(0, 0.5f, 0);
        host.Step();
        var mesh = render.LastFrame.Items.Single().Mesh;
        // The batch's mesh is in the skin's space, so the chip's vertex goes from chip to world
        // and then from world to skin.
        var at = Vector3.Transform(moved.Mesh!.Vertices[0], moved.Transform.LocalToWorld * skin.Transform.WorldToLocal);
        Assert.Contains(mesh.Vertices, v => Vector3.Distance(v, at) < 1e-4f);

        chips[10].Transform.SetParent(null);
        host.Step();
        Assert.Equal(chips.Count - 1, batch.MemberCount);
        // One item for the batch and one for the chip that left.
        Assert.Equal(2, render.LastFrame.Items.Count);
        Assert.Equal(rebuilds, batch.Rebuilds);
    }

    [Fact]
    public void A_batch_keeps_its_box_and_colours_true_to_the_chips_that_move_or_change_tint()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 1.5f, -6);
        var material = new Material("Crust", Colour.Grey);
        var skin = new SceneObject("Skin");
        skin.AddComponent<MeshBatch>().Material = material;
        var chips = Enumerable.Range(0, 4).Select(i =>
        {
            var chip = new SceneObject("Chip" + i);
            chip.Transform.SetParent(skin.Transform, keepWorld: false);
            chip.Transform.LocalPosition = new Vector3(i * 0.3f, 0, 0);
            var renderer = chip.AddComponent<MeshRenderer>();
            renderer.Mesh = Shapes.Box(0.2f, 0.2f, 0.2f);
            renderer.Material = material;
            return renderer;
        }).ToList();
        host.Step();
        // Fetched once and read to the end of the test, so the batch has to write its changes into
        // this same mesh.
        var mesh = render.LastFrame.Items.Single().Mesh;

        // The box is the one around every vertex, after a chip flies off upwards, after the whole blade moves (the
        // chips keep their places in it) and after a chip is folded away as it leaves.
        void BoxIsTrue() => Assert.Equal(Bounds.FromPoints(mesh.Vertices), mesh.Bounds);
        BoxIsTrue();
        chips[3].Transform.Position += new Vector3(0, 2f, 0.5f);
        host.Step();
        BoxIsTrue();
        // The chip rose by 2 and its box reaches 0.1 above its centre.
        Assert.Equal(2.1f, mesh.Bounds.Max.Y, 4);
        // A copy, because comparing the mesh's own array with itself later would prove nothing.
        var vertices = mesh.Vertices.ToArray();
        skin.Transform.Position += new Vector3(1f, 0, 0);
        host.Step();
        Assert.Equal(vertices, mesh.Vertices);
        chips[3].Transform.SetParent(null);
        host.Step();
        BoxIsTrue();

        // A tint is written once it changes; moving keeps it.
        chips[1].Tint = new Colour(1f, 0f, 0f);
        host.Step();
        chips[1].Transform.Position += new Vector3(0, 0.5f, 0);
        host.Step();
        // The count must match exactly: fewer would mean that part of the chip lost its tint in
        // the move, more that the tint spread to a neighbour.
        var red = Colour.White * new Colour(1f, 0f, 0f);
        Assert.Equal(chips[1].Mesh!.Vertices.Length, mesh.Colours.Count(c => c == red));
    }

    /// <summary>
    /// Turning about z keeps the normal free of any z part, so the cut goes straight through the
    /// blade's thickness.
    /// </summary>
    static Vector3 Tilted(Vector3 axis, RandomSource chance) => Vector3.Transform(axis, Angles.AxisAngle(Vector3.UnitZ, chance.Range(-20f, 20f)));

    static void CutAll(HeadlessHost host, SceneObject skin, Plane plane)
    {
        // The pieces are looked up anew for each plane, so a plane cuts what the planes before it
        // left.
        foreach (var piece in skin.GetComponentsInChildren<MeshSliceable>())
            piece.Slice(plane, 0, null);
        host.Step(2);
    }
}
