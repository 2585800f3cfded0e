namespace Vorlic.Engine.Graphics;

/// <summary>Draws a sprite as a flat, unlit, see-through quad in the x-y plane of its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    readonly Mesh m_mesh = new("Sprite");
    Sprite? m_built;
    Material? m_material;

    public Sprite? Sprite;

    public Colour Colour = Colour.White;

    /// <summary>Turns the quad to face the camera every frame.</summary>
    public bool Billboard;

    public override Material? SharedMaterial => m_material;

    public override Bounds WorldBounds => Sprite == null ? new Bounds(Transform.Position, Transform.Position) : m_mesh.Bounds.Transformed(Transform.LocalToWorld);

    public override void Collect(RenderCollector collector, Camera? view)
    {
        if (Sprite == null)
            return;
        if (!ReferenceEquals(m_built, Sprite))
            Build(Sprite);
        var world = Transform.LocalToWorld;
        if (Billboard && view != null)
        {
            var scale = Matrix4x4.CreateScale(Transform.LossyScale);
            var turn = Matrix4x4.CreateFromQuaternion(view.Transform.Rotation);
            world = scale * turn * Matrix4x4.CreateTranslation(Transform.Position);
        }

        collector.Add(this, m_mesh, m_material!, world, Colour);
    }

    void Build(Sprite sprite)
    {
        m_built = sprite;
        var size = sprite.WorldSize;
        var quad = Shapes.Quad(size.X, size.Y);
        var t = sprite.Texture;
        var r = sprite.Region;
        m_mesh.Vertices = quad.Vertices;
        m_mesh.Normals = quad.Normals;
        m_mesh.Colours = quad.Colours;
        m_mesh.Indices = quad.Indices;
        // Texture rows run from the top; uv v runs up, so the region's bottom is the picture's lower rows.
        m_mesh.Uvs = quad.Uvs.Select(uv => new Vector2((r.X + uv.X * r.Width) / t.Width, (r.Y + uv.Y * r.Height) / t.Height)).ToArray();
        m_mesh.MarkChanged();
        m_material = new Material(sprite.Name, Colour.White) { Texture = t, Transparent = true, Unlit = true, CastsShadows = false };
    }
}
