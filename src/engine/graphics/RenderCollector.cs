/*
 * Appends each submitted mesh to the frame's items as a DrawItem, which camera views later refer
 * to by its list index.
 */
namespace Vorlic.Engine.Graphics;

/// <summary>What renderers hand their draws to while the render module builds a frame.</summary>
public sealed class RenderCollector
{
    readonly RenderFrame m_frame;

    internal RenderCollector(RenderFrame frame)
    {
        m_frame = frame;
    }

    public void Add(Renderer source, Mesh mesh, Material material, Matrix4x4 world, Colour tint)
    {
        if (mesh.Indices.Length == 0)
            return;
        var bounds = mesh.Bounds.Transformed(world);
        // A see-through material casts no shadow, even when renderer and material both allow it.
        m_frame.Items.Add(new DrawItem(source, mesh, material, world, tint, bounds, source.Owner.Layer,
            source.CastShadows && material.CastsShadows && !material.Transparent, source.ReceiveShadows, source.SortingOrder));
    }
}
