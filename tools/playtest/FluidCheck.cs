using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Fluid;

namespace Vorlic.Playtest;

/// <summary>
/// Looks at the liquid as each frame drew it, against the particles it was drawn from: a skin whose triangles join
/// far-apart points or lie away from the liquid shows as a shard or a slab over the scene.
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
            var mesh = item.Mesh;
            var count = mesh.DrawIndexCount >= 0 ? mesh.DrawIndexCount : mesh.Indices.Length;
            if (renderer.Solver is not { } solver)
                continue;
            if (FluidSkinCheck.FirstFault(renderer.Surface, mesh.Vertices, mesh.Indices, count, solver.ParticleRadius) is { } fault)
                return $"frame {frame.FrameNumber}: fluid skin: {fault}";
        }

        return null;
    }
}
