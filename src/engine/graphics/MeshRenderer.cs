namespace Vorlic.Engine.Graphics;

/// <summary>Draws a mesh with a material where its object stands.</summary>
public class MeshRenderer : Renderer
{
    [Authored]
    public Mesh? Mesh;

    [Authored]
    public Material? Material;

    /// <summary>Multiplied with the material's colour; lets objects share a material and still differ.</summary>
    public Colour Tint = Colour.White;

    public override Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    public override Material? SharedMaterial => Material;

    protected override void OnEnable()
    {
        base.OnEnable();
        GetComponentInParent<MeshBatch>()?.Refresh();
    }

    /// <summary>The batch that draws this renderer with others; it then draws nothing itself.</summary>
    public MeshBatch? DrawnByBatch { get; internal set; }

    public override void Collect(RenderCollector collector, Camera? view)
    {
        if (DrawnByBatch != null && DrawnByBatch.IsActiveAndEnabled)
            return;
        if (Mesh == null || Material == null || Mesh.Indices.Length == 0)
            return;
        collector.Add(this, Mesh, Material, Transform.LocalToWorld, Tint);
    }
}
