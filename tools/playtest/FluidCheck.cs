using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Fluid;

namespace Vorlic.Playtest;

/// <summary>
/// Looks at the liquid as each frame drew it: every triangle of a fluid skin spans less than two of the grid cells
/// the skin is meant to have, as one that joins far-apart points of the liquid, or one laid on coarser cells, would
/// not (it shows as a shard or a slab over the scene).
/// </summary>
public static class FluidCheck
{
    /// <summary>The first broken triangle of the frame just drawn, described; null when every skin holds.</summary>
    public static string? Look(RenderFrame frame)
    {
        foreach (var item in frame.Items)
        {
            if (item.Source is not FluidRenderer renderer || item.Mesh != renderer.SurfaceMesh)
                continue;
            var cell = (renderer.Solver?.ParticleRadius ?? 0f) * renderer.Surface.CellSize;
            var bound = 2f * cell;
            var mesh = item.Mesh;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            var count = mesh.DrawIndexCount >= 0 ? Math.Min(mesh.DrawIndexCount, indices.Length) : indices.Length;
            for (var i = 0; i + 2 < count; i += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    int from = indices[i + k], to = indices[i + (k + 1) % 3];
                    if ((uint)from >= (uint)vertices.Length || (uint)to >= (uint)vertices.Length)
                        return $"frame {frame.FrameNumber}: a fluid triangle names vertex {Math.Max(from, to)} of {vertices.Length}";
                    var a = vertices[from];
                    var b = vertices[to];
                    if (!(Vector3.Distance(a, b) < bound))
                        return $"frame {frame.FrameNumber}: a fluid triangle's edge runs from {a} to {b}, over two cells of {cell:0.###}";
                }
            }
        }

        return null;
    }
}
