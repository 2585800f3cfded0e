namespace Vorlic.Engine.Graphics;

/// <summary>
/// Draws the mesh renderers under its object that share one material as one mesh, rebuilt only when one of them
/// moves against the batch, leaves it or changes. A blade of several hundred chips costs one draw; a chip knocked
/// off and flying is drawn on its own until it is gone.
/// </summary>
public sealed class MeshBatch : Renderer
{
    readonly List<MeshRenderer> m_members = new();
    readonly List<Matrix4x4> m_placed = new();
    readonly List<int> m_versions = new();
    readonly MeshBuilder m_builder = new();
    Mesh m_mesh = new("Batch");
    bool m_dirty = true;

    /// <summary>The material the batch draws with; members with another one are drawn on their own.</summary>
    public Material? Material;

    public override Material? SharedMaterial => Material;

    public override Bounds WorldBounds => m_mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <summary>How many renderers the batch draws together now.</summary>
    public int MemberCount => m_members.Count;

    /// <summary>How many times the merged mesh has been built; tools read it to see that a still batch stays still.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Looks for renderers under the object again; call after adding pieces (the chipping does).</summary>
    public void Refresh() => m_dirty = true;

    public override void Collect(RenderCollector collector, Camera? view)
    {
        if (Material == null)
            return;
        if (m_dirty || MembersMoved())
            Rebuild();
        if (m_mesh.Indices.Length > 0)
            collector.Add(this, m_mesh, Material, Transform.LocalToWorld, Colour.White);
    }

    bool MembersMoved()
    {
        var toLocal = Transform.WorldToLocal;
        for (var i = 0; i < m_members.Count; i++)
        {
            var r = m_members[i];
            if (!r.IsAlive || !r.Transform.IsChildOf(Transform) || r.Mesh == null || r.Mesh.Version != m_versions[i] || !ReferenceEquals(r.Material, Material))
                return true;
            if (!Near(r.Transform.LocalToWorld * toLocal, m_placed[i]))
                return true;
        }

        return false;
    }

    void Rebuild()
    {
        Rebuilds++;
        m_dirty = false;
        foreach (var r in m_members)
        {
            if (r.IsAlive)
                r.DrawnByBatch = null;
        }

        m_members.Clear();
        m_placed.Clear();
        m_versions.Clear();
        m_builder.Clear();
        var toLocal = Transform.WorldToLocal;
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || !ReferenceEquals(r.Material, Material) || r is SkinnedMeshRenderer || !r.Enabled)
                continue;
            var placed = r.Transform.LocalToWorld * toLocal;
            m_members.Add(r);
            m_placed.Add(placed);
            m_versions.Add(r.Mesh.Version);
            r.DrawnByBatch = this;
            m_builder.AddMesh(r.Mesh, placed, r.Tint);
        }

        m_mesh = m_builder.Build("Batch");
    }

    static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M13 - b.M13) < e &&
               MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M23 - b.M23) < e &&
               MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e && MathF.Abs(a.M33 - b.M33) < e &&
               MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e && MathF.Abs(a.M43 - b.M43) < e;
    }
}
