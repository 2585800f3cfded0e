namespace Vorlic.Engine.Graphics;

/// <summary>Draws a mesh with a material where its object stands.</summary>
public class MeshRenderer : Component
{
    [Authored]
    public Mesh? Mesh;

    [Authored]
    public Material? Material;

    public bool CastShadows = true;

    public bool ReceiveShadows = true;

    /// <summary>Multiplied with the material's colour; lets objects share a material and still differ.</summary>
    public Colour Tint = Colour.White;

    /// <summary>World bounds of the drawn mesh, for culling and framing.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
