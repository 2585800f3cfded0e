/*
 * Puts three bricks that share one material under a wall, combines the wall's children, and checks
 * the merged mesh, the switched-off bricks and, after one frame, how many renderers remain with
 * and without release.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class MeshCombinerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Combining_switches_the_originals_off_and_removes_them_only_when_asked(bool release)
    {
        using var host = new HeadlessHost();
        var stone = new Material("Stone", Colour.White);
        var root = new SceneObject("Wall");
        var bricks = new List<MeshRenderer>();
        for (var i = 0; i < 3; i++)
        {
            var r = new SceneObject("Brick").AddComponent<MeshRenderer>();
            r.Mesh = Shapes.RoundedBox(1, 0.5f, 0.5f);
            r.Material = stone;
            r.Transform.SetParent(root.Transform, keepWorld: false);
            r.Transform.LocalPosition = new Vector3(i, 0, 0);
            bricks.Add(r);
        }

        var vertices = bricks.Sum(b => b.Mesh!.VertexCount);

        Assert.Equal(1, MeshCombiner.CombineChildren(root, releaseOriginals: release));

        var combined = root.GetComponentsInChildren<MeshRenderer>().Single(r => r.Enabled);
        Assert.Equal(vertices, combined.Mesh!.VertexCount);
        // The brick centres are at x = 0, 1 and 2 and each brick is 1 wide, so the right end is 2
        // + 0.5 = 2.5.
        Assert.Equal(2.5f, combined.Mesh.Bounds.Max.X, 3);
        Assert.All(bricks, b => Assert.False(b.Enabled));
        host.Step(1);
        // Without release the three switched-off bricks still count beside the combined one, 3 + 1
        // = 4.
        Assert.Equal(release ? 1 : 4, root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count);
        Assert.Equal(vertices, combined.Mesh.VertexCount);
    }
}
