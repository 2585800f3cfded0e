namespace Vorlic.Engine.Graphics;

/// <summary>
/// Gathers vertices and triangles into an indexed <see cref="Mesh"/>. Faces added through it face outward by the
/// mesh's convention: the cross product of (b - a) and (c - a) points to the front.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> m_vertices = new();
    readonly List<Vector3> m_normals = new();
    readonly List<Colour> m_colours = new();
    readonly List<Vector2> m_uvs = new();
    readonly List<int> m_indices = new();

    public int VertexCount => m_vertices.Count;

    public int TriangleCount => m_indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Colour colour, Vector2 uv = default)
    {
        m_vertices.Add(position);
        m_normals.Add(normal);
        m_colours.Add(colour);
        m_uvs.Add(uv);
        return m_vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        m_indices.Add(a);
        m_indices.Add(b);
        m_indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A triangle wound so that its front looks along <paramref name="facing"/>.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 facing)
    {
        var n = Vector3.Cross(m_vertices[b] - m_vertices[a], m_vertices[c] - m_vertices[a]);
        if (Vector3.Dot(n, facing) < 0f)
            AddTriangle(a, c, b);
        else
            AddTriangle(a, b, c);
    }

    /// <summary>A quad a-b-c-d (in order round its edge) wound so that its front looks along <paramref name="facing"/>.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 facing)
    {
        // The diagonals' cross product stays sound when two corners meet (the tip of a cone).
        var n = Vector3.Cross(m_vertices[c] - m_vertices[a], m_vertices[d] - m_vertices[b]);
        if (Vector3.Dot(n, facing) < 0f)
            AddQuad(a, d, c, b);
        else
            AddQuad(a, b, c, d);
    }

    public Vector3 PositionOf(int index) => m_vertices[index];

    /// <summary>
    /// A flat convex polygon with its own vertices, turned so that it faces away from <paramref name="inside"/>.
    /// </summary>
    public void AddFlatFace(ReadOnlySpan<Vector3> corners, Colour colour, Vector3 inside)
    {
        if (corners.Length < 3)
            return;
        var centre = Vector3.Zero;
        foreach (var c in corners)
            centre += c;
        centre /= corners.Length;
        var normal = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i] - centre, corners[(i + 1) % corners.Length] - centre);
        if (normal.LengthSquared() < 1e-20f)
            return;
        normal = Vector3.Normalize(normal);
        var flip = Vector3.Dot(normal, centre - inside) < 0f;
        if (flip)
            normal = -normal;
        var first = m_vertices.Count;
        foreach (var c in corners)
            AddVertex(c, normal, colour);
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            if (flip)
                AddTriangle(first, first + i + 1, first + i);
            else
                AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>Appends a whole mesh, moved by <paramref name="transform"/> and tinted.</summary>
    // Batches of hundreds of chips are rebuilt in one frame; this must run optimised from its first call.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void AddMesh(Mesh mesh, Matrix4x4 transform, Colour tint)
    {
        var first = m_vertices.Count;
        var hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
        var hasColours = mesh.Colours.Length == mesh.Vertices.Length;
        var hasUvs = mesh.Uvs.Length == mesh.Vertices.Length;
        var normalMatrix = NormalMatrix(transform);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = hasNormals ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), n, (hasColours ? mesh.Colours[i] : Colour.White) * tint, hasUvs ? mesh.Uvs[i] : default);
        }

        // A mirroring transform turns faces inside out unless the winding turns too.
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            if (mirrored)
                AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 2], first + mesh.Indices[i + 1]);
            else
                AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        }
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        BuildInto(mesh);
        return mesh;
    }

    /// <summary>Puts what was added into an existing mesh, so that the renderer replaces its copy rather than keeping one more.</summary>
    public void BuildInto(Mesh mesh)
    {
        mesh.Vertices = m_vertices.ToArray();
        mesh.Normals = m_normals.ToArray();
        mesh.Colours = m_colours.ToArray();
        mesh.Uvs = m_uvs.ToArray();
        mesh.Indices = m_indices.ToArray();
        mesh.MarkChanged();
    }

    public void Clear()
    {
        m_vertices.Clear();
        m_normals.Clear();
        m_colours.Clear();
        m_uvs.Clear();
        m_indices.Clear();
    }

    /// <summary>
    /// Empties the builder and lets go of the room its lists grew to, for a builder kept between rare, large builds:
    /// a batch of several hundred chips would otherwise hold twice its mesh for as long as it lives.
    /// </summary>
    public void Release()
    {
        Clear();
        m_vertices.TrimExcess();
        m_normals.TrimExcess();
        m_colours.TrimExcess();
        m_uvs.TrimExcess();
        m_indices.TrimExcess();
    }

    /// <summary>The matrix that carries normals: the inverse transpose, so that scaling keeps them square to faces.</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }
}
