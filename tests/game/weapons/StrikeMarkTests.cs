/*
 * Bends a small jointed blade, paints it with a sphere brush at the displaced joint, then
 * straightens it and checks that the paint count holds and the mesh still shows the colour. The
 * blade is put together detached and instantiated through a Template, so the joint, paint surface
 * and counter are looked up on the placed copy. Each move of the joint is followed by a host step,
 * which lets the mesh catch up before anything is read from it.
 */
using Vorlic.Content.Forge;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Painting;

namespace Vorlic.Game.Tests.Weapons;

public sealed class StrikeMarkTests
{
    [Fact]
    public void A_blow_marks_the_bent_blade_where_it_lands_and_the_marks_follow_the_blade_as_it_straightens()
    {
        Vorlic.TestKit.StaticState.Reset();
        using var host = new HeadlessHost();
        var shape = WeaponShapes.All[3];
        var blade = SceneObject.CreateDetached("Blade");
        var renderer = blade.AddComponent<MeshRenderer>();
        renderer.Mesh = BladeMesh.Build(shape, Colour.White);
        renderer.Material = new Material("Blade", Colour.White);
        var joint = SceneObject.CreateDetached("J0");
        joint.Transform.SetParent(blade.Transform, false);
        joint.Transform.LocalPosition = new Vector3(0, shape.Length * 0.7f, 0);
        var bend = blade.AddComponent<BladeBend>();
        bend.m_renderer = renderer;
        bend.m_joints = new List<Transform> { joint.Transform };
        var surface = blade.AddComponent<PaintSurface>();
        var counter = blade.AddComponent<ChannelCounter>();
        var placed = new Template(blade).Instantiate(Vector3.Zero, Quaternion.Identity);
        var tip = placed.Transform.Find("J0")!;
        var paint = placed.GetComponent<PaintSurface>()!;
        var count = placed.GetComponent<ChannelCounter>()!;

        tip.LocalPosition += new Vector3(0.5f, 0, 0);
        host.Step();
        var hammer = new SceneObject("Head").AddComponent<SphereBrush>();
        hammer.Radius = 0.5f;
        hammer.Transform.Position = tip.Position;
        var painter = hammer.Owner.AddComponent<StrokePainter>();
        host.Step(3);
        // Switched off before counting, so that later steps cannot add paint and hide marks lost
        // as the blade moves.
        painter.Enabled = false;
        var marked = count.Count(PaintChannel.A);
        // Something must be marked, but at most half of the mask: a blow is local and must not
        // colour the whole blade.
        Assert.InRange(marked, 1, paint.Mask.Length / 2);

        // The marks stay on their vertices while the blade straightens under them, and nothing more is painted.
        var shown = placed.GetComponent<MeshRenderer>()!.Mesh!;
        var before = shown.Vertices.Max(v => v.X);
        tip.LocalPosition -= new Vector3(0.5f, 0, 0);
        host.Step(2);
        Assert.Same(shown, placed.GetComponent<MeshRenderer>()!.Mesh);
        // The joint went back by 0.5 in X; the furthest vertex must follow by more than 0.2.
        Assert.True(shown.Vertices.Max(v => v.X) < before - 0.2f, "the painted blade did not straighten");
        Assert.Equal(marked, count.Count(PaintChannel.A));
        Assert.Contains(shown.Colours, c => c.R < 0.8f);
    }
}
