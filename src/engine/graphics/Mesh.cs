namespace Vorlic.Engine.Graphics;

/// <summary>
/// An indexed triangle mesh with normals, vertex colours and texture coordinates. Editable: change the arrays,
/// then call <see cref="MarkChanged"/> so that the renderer uploads it anew.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    /// <summary>Colour per vertex; white where empty.</summary>
    public Colour[] Colours { get; set; } = Array.Empty<Colour>();

    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();

    /// <summary>Three indices a triangle, clockwise seen from the front in this left-handed space.</summary>
    public int[] Indices { get; set; } = Array.Empty<int>();

    /// <summary>Skinning: up to four bone indices and weights per vertex; empty for a rigid mesh.</summary>
    public BoneWeights[] BoneWeights { get; set; } = Array.Empty<BoneWeights>();

    /// <summary>Inverse bind matrices of the bones, one per bone of the skin.</summary>
    public Matrix4x4[] BindPoses { get; set; } = Array.Empty<Matrix4x4>();

    /// <summary>Raised by every <see cref="MarkChanged"/>; renderers compare it to know when to upload.</summary>
    public int Version { get; private set; }

    /// <summary>How many of the indices are drawn, from the start; below zero draws all. Meshes rebuilt every frame
    /// (particles, lines) keep their arrays and draw a part of them.</summary>
    public int DrawIndexCount { get; set; } = -1;

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around the vertices, measured when first asked for after a change.</summary>
    public Bounds Bounds
    {
        get
        {
            // A mesh rewritten every frame (a batch of flying chips, a pour) is often drawn without its box being
            // asked for, so the box is not measured at each change.
            if (m_boundsStale)
                RecalculateBounds();
            return m_bounds;
        }
    }

    Bounds m_bounds;
    bool m_boundsStale;

    public void MarkChanged()
    {
        Version++;
        m_boundsStale = true;
    }

    /// <summary>A change whose box the caller has measured already, as a batch does from the parts it rewrote.</summary>
    internal void MarkChanged(Bounds bounds)
    {
        Version++;
        m_bounds = bounds;
        m_boundsStale = false;
    }

    public void RecalculateBounds()
    {
        m_bounds = Bounds.FromPoints(Vertices);
        m_boundsStale = false;
    }

    /// <summary>Smooth normals from the triangles, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var a = Indices[i];
            var b = Indices[i + 1];
            var c = Indices[i + 2];
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }
}

/// <summary>Up to four bones that move one vertex, with weights that add up to 1.</summary>
public readonly record struct BoneWeights(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1, float Weight2, float Weight3);

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromPoints(Vector3[] points) => FromPoints(points.AsSpan());

    /// <summary>The box around points, read straight from their memory: meshes of a hundred thousand vertices are measured often.</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
            return default;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }

    public static Bounds FromPoints(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
            return default;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Count; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }

    /// <summary>The box of a size about a centre.</summary>
    public static Bounds FromCentre(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    /// <summary>The point of the box, inside or on it, nearest to p.</summary>
    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector3.Transform(c, m);
        }

        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }

        return new Bounds(min, max);
    }
}
