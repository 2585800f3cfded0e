namespace Vorlic.Engine.Graphics;

/// <summary>
/// Draws the mesh renderers under its object that share one material as one mesh. A blade of several hundred chips
/// costs one draw. Members that move against the batch (chips knocked off and flying) have only their own vertices
/// rewritten; one that leaves the batch is folded to a point and draws on its own. The whole mesh is built again
/// only after <see cref="Refresh"/>, when a member's mesh, material or handedness changes, or when many have left.
/// </summary>
/// <remarks>
/// Moving and leaving keep the indices as they are, so the back end sends only the vertex streams again and the
/// frame allocates nothing.
/// </remarks>
public sealed class MeshBatch : Renderer
{
    // Left members are compacted away once they are this many and at least half the batch.
    const int CompactAfter = 32;

    struct Member
    {
        public MeshRenderer Renderer;
        public Matrix4x4 Placed;
        public Colour Tint;
        public int Version;

        /// <summary>The member's transform version when it was last placed; unchanged, it has not moved.</summary>
        public int Placing;
        public int FirstVertex;
        public int VertexCount;

        /// <summary>The box around the member's vertices in the batch, so that the batch's box is the union of these.</summary>
        public Bounds Box;
        public bool Mirrored;
        public bool Left;
    }

    readonly List<Member> m_members = new();
    readonly Mesh m_mesh = new("Batch");
    bool m_dirty = true;
    int m_left;
    int m_placing = -1;

    /// <summary>The material the batch draws with; members with another one are drawn on their own.</summary>
    public Material? Material;

    public override Material? SharedMaterial => Material;

    public override Bounds WorldBounds => m_mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <summary>How many renderers the batch draws together now.</summary>
    public int MemberCount => m_members.Count - m_left;

    /// <summary>How many times the merged mesh has been built whole; tools read it to see that a still batch stays still.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Looks for renderers under the object again; call after adding pieces (the chipping does).</summary>
    public void Refresh() => m_dirty = true;

    public override void Collect(RenderCollector collector, Camera? view)
    {
        if (Material == null)
            return;
        if (!m_dirty)
            Follow();
        if (m_dirty)
            Rebuild();
        if (m_mesh.Indices.Length > 0 && MemberCount > 0)
            collector.Add(this, m_mesh, Material, Transform.LocalToWorld, Colour.White);
    }

    /// <summary>Rewrites the vertices of members that moved and folds away those that left; asks for a rebuild when that will not do.</summary>
    void Follow()
    {
        // A transform's version moves with it and with every parent, so a member whose transform kept its version,
        // under a batch that kept its own, is still in the batch where it was: most of a still blade costs nothing.
        var batchStill = Transform.Version == m_placing;
        m_placing = Transform.Version;
        var toLocal = Matrix4x4.Identity;
        var haveToLocal = false;
        var changed = false;
        for (var i = 0; i < m_members.Count; i++)
        {
            var m = m_members[i];
            if (m.Left)
                continue;
            var r = m.Renderer;
            var still = batchStill && r.Transform.Version == m.Placing;
            if (!r.IsAlive || !r.Enabled || (!still && !r.Transform.IsChildOf(Transform)))
            {
                Leave(ref m);
                m_members[i] = m;
                changed = true;
                continue;
            }

            if (r.Mesh == null || r.Mesh.Version != m.Version || !ReferenceEquals(r.Material, Material))
            {
                m_dirty = true;
                return;
            }

            if (still && r.Tint == m.Tint)
                continue;
            if (!haveToLocal)
            {
                toLocal = Transform.WorldToLocal;
                haveToLocal = true;
            }

            var placed = r.Transform.LocalToWorld * toLocal;
            if (m.Placing != r.Transform.Version)
            {
                m.Placing = r.Transform.Version;
                m_members[i] = m;
            }

            if (Near(placed, m.Placed) && r.Tint == m.Tint)
                continue;
            if (placed.GetDeterminant() < 0f != m.Mirrored)
            {
                m_dirty = true;
                return;
            }

            // A chip in flight keeps its tint, and so the colours it was written with.
            var recolour = r.Tint != m.Tint;
            m.Placed = placed;
            m.Tint = r.Tint;
            m.Box = Write(r.Mesh, m.FirstVertex, placed, r.Tint, recolour);
            m_members[i] = m;
            changed = true;
        }

        if (m_left >= CompactAfter && m_left * 2 >= m_members.Count)
            m_dirty = true;
        else if (changed)
            m_mesh.MarkChanged(Box());
    }

    // Every vertex of the batch belongs to one member, so the union of their boxes is the box of the mesh, and
    // measuring it costs one box a member rather than one step a vertex.
    Bounds Box()
    {
        var any = false;
        var box = default(Bounds);
        foreach (var m in m_members)
        {
            if (m.VertexCount == 0)
                continue;
            box = any ? box.Encapsulate(m.Box) : m.Box;
            any = true;
        }

        return box;
    }

    void Leave(ref Member m)
    {
        m.Left = true;
        m_left++;
        if (m.Renderer.IsAlive)
            m.Renderer.DrawnByBatch = null;
        // Folded to one point, its triangles cover nothing; the indices stay as they are.
        var vertices = m_mesh.Vertices;
        var count = m.Renderer.Mesh?.Vertices.Length ?? 0;
        var end = Math.Min(vertices.Length, m.FirstVertex + count);
        if (m.FirstVertex >= end)
            return;
        var point = vertices[m.FirstVertex];
        for (var v = m.FirstVertex; v < end; v++)
            vertices[v] = point;
        m.Box = new Bounds(point, point);
    }

    Bounds Write(Mesh source, int first, Matrix4x4 placed, Colour tint, bool recolour)
    {
        var vertices = m_mesh.Vertices;
        var normals = m_mesh.Normals;
        var colours = m_mesh.Colours;
        var hasNormals = source.Normals.Length == source.Vertices.Length;
        var hasColours = source.Colours.Length == source.Vertices.Length;
        var normalMatrix = MeshBuilder.NormalMatrix(placed);
        var count = source.Vertices.Length;
        if (count == 0)
            return default;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(source.Vertices[i], placed);
            vertices[first + i] = p;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            var n = hasNormals ? Vector3.TransformNormal(source.Normals[i], normalMatrix) : Vector3.UnitY;
            normals[first + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            if (recolour)
                colours[first + i] = (hasColours ? source.Colours[i] : Colour.White) * tint;
        }

        return new Bounds(min, max);
    }

    void Rebuild()
    {
        Rebuilds++;
        m_dirty = false;
        foreach (var m in m_members)
        {
            if (m.Renderer.IsAlive)
                m.Renderer.DrawnByBatch = null;
        }

        m_members.Clear();
        m_left = 0;
        m_placing = Transform.Version;
        var toLocal = Transform.WorldToLocal;
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || !ReferenceEquals(r.Material, Material) || r is SkinnedMeshRenderer || !r.Enabled)
                continue;
            var placed = r.Transform.LocalToWorld * toLocal;
            m_members.Add(new Member
            {
                Renderer = r,
                Placed = placed,
                Tint = r.Tint,
                Version = r.Mesh.Version,
                Placing = r.Transform.Version,
                FirstVertex = vertexCount,
                VertexCount = r.Mesh.Vertices.Length,
                Mirrored = placed.GetDeterminant() < 0f,
            });
            r.DrawnByBatch = this;
            vertexCount += r.Mesh.Vertices.Length;
            indexCount += r.Mesh.Indices.Length;
        }

        // The merged mesh is written straight into arrays of its final size: a blade's chips come to some fifty
        // thousand vertices, and lists grown to that size and copied out would make several times as much garbage,
        // all of it in the large-object heap, in the frame the grinder starts.
        m_mesh.Vertices = new Vector3[vertexCount];
        m_mesh.Normals = new Vector3[vertexCount];
        m_mesh.Colours = new Colour[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new int[indexCount];
        var at = 0;
        for (var i = 0; i < m_members.Count; i++)
        {
            var m = m_members[i];
            var source = m.Renderer.Mesh!;
            m.Box = Write(source, m.FirstVertex, m.Placed, m.Tint, recolour: true);
            m_members[i] = m;
            if (source.Uvs.Length == source.Vertices.Length)
                source.Uvs.AsSpan().CopyTo(uvs.AsSpan(m.FirstVertex));
            var si = source.Indices;
            for (var t = 0; t + 2 < si.Length; t += 3)
            {
                // A mirroring placement turns faces inside out unless the winding turns too.
                indices[at++] = m.FirstVertex + si[t];
                indices[at++] = m.FirstVertex + (m.Mirrored ? si[t + 2] : si[t + 1]);
                indices[at++] = m.FirstVertex + (m.Mirrored ? si[t + 1] : si[t + 2]);
            }
        }

        m_mesh.Uvs = uvs;
        m_mesh.Indices = at == indices.Length ? indices : indices[..at];
        m_mesh.MarkChanged(Box());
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
