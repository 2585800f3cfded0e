namespace Vorlic.Engine.Graphics;

/// <summary>
/// Builders of the chunky, bevelled, vertex-coloured shapes that content is made of. Every mesh is indexed; sizes
/// are whole extents, centred on the origin unless a builder says otherwise.
/// </summary>
public static partial class Shapes
{
    /// <summary>
    /// The shape without the faces that lean toward <paramref name="hidden"/>: the face on that side, with the
    /// chamfers and corners round it, for a part that always rests against something there (a floor tile's underside
    /// in its bed, a brick's back in the mortar). Such faces are never seen but are still sent through every frame.
    /// The vertices that only they used go too.
    /// </summary>
    public static Mesh WithoutFacesToward(Mesh mesh, Vector3 hidden)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        var kept = new List<int>(indices.Length);
        var map = new int[vertices.Length];
        Array.Fill(map, -1);
        var order = new List<int>(vertices.Length);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            // A bevelled shape's faces are flat, so each corner's normal is its face's. The faces round the hidden
            // one lean toward it by 45 degrees or more; the sides do not lean at all.
            var facing = normals[indices[t]] + normals[indices[t + 1]] + normals[indices[t + 2]];
            if (Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(hidden)) > 0.5f)
                continue;
            for (var k = 0; k < 3; k++)
            {
                var v = indices[t + k];
                if (map[v] < 0)
                {
                    map[v] = order.Count;
                    order.Add(v);
                }

                kept.Add(map[v]);
            }
        }

        var perVertex = order.ToArray();
        return new Mesh(mesh.Name)
        {
            Vertices = Array.ConvertAll(perVertex, v => vertices[v]),
            Normals = Array.ConvertAll(perVertex, v => normals[v]),
            Colours = mesh.Colours.Length == vertices.Length ? Array.ConvertAll(perVertex, v => mesh.Colours[v]) : mesh.Colours,
            Uvs = mesh.Uvs.Length == vertices.Length ? Array.ConvertAll(perVertex, v => mesh.Uvs[v]) : mesh.Uvs,
            Indices = kept.ToArray(),
        };
    }

    /// <summary>A sharp box.</summary>
    public static Mesh Box(float x, float y, float z, Colour? colour = null) => RoundedBox(x, y, z, 0f, colour);

    /// <summary>
    /// A box whose edges and corners are cut off by <paramref name="bevel"/>; below zero picks a sixth of the smallest
    /// side, which reads as a toy block.
    /// </summary>
    public static Mesh RoundedBox(float x, float y, float z, float bevel = -1f, Colour? colour = null)
    {
        var c = colour ?? Colour.White;
        var h = new Vector3(x, y, z) * 0.5f;
        var b = bevel < 0f ? MathF.Min(x, MathF.Min(y, z)) / 6f : MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        var builder = new MeshBuilder();
        var inner = h - new Vector3(b);
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];

        // Faces: each axis, each side, inset by the bevel.
        for (var axis = 0; axis < 3; axis++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var u = (axis + 1) % 3;
                var v = (axis + 2) % 3;
                for (var k = 0; k < 4; k++)
                {
                    var p = Vector3.Zero;
                    Set(ref p, axis, side * Get(h, axis));
                    Set(ref p, u, (k is 0 or 3 ? -1 : 1) * Get(inner, u));
                    Set(ref p, v, (k is 0 or 1 ? -1 : 1) * Get(inner, v));
                    quad[k] = p;
                }

                builder.AddFlatFace(quad, c, Vector3.Zero);
            }
        }

        if (b <= 0f)
            return builder.Build("Box");

        // Edges: one chamfer strip along each of the twelve edges.
        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            for (var su = -1; su <= 1; su += 2)
            {
                for (var sv = -1; sv <= 1; sv += 2)
                {
                    for (var k = 0; k < 4; k++)
                    {
                        var p = Vector3.Zero;
                        Set(ref p, axis, (k is 0 or 3 ? -1 : 1) * Get(inner, axis));
                        var onU = k is 0 or 1;
                        Set(ref p, u, su * (onU ? Get(h, u) : Get(inner, u)));
                        Set(ref p, v, sv * (onU ? Get(inner, v) : Get(h, v)));
                        quad[k] = p;
                    }

                    builder.AddFlatFace(quad, c, Vector3.Zero);
                }
            }
        }

        // Corners: one triangle at each of the eight.
        for (var i = 0; i < 8; i++)
        {
            var s = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            tri[0] = s * new Vector3(h.X, inner.Y, inner.Z);
            tri[1] = s * new Vector3(inner.X, h.Y, inner.Z);
            tri[2] = s * new Vector3(inner.X, inner.Y, h.Z);
            builder.AddFlatFace(tri, c, Vector3.Zero);
        }

        return builder.Build("RoundedBox");
    }

    /// <summary>A flat rectangle in the x-z plane facing up, split into squares.</summary>
    public static Mesh Plane(float width, float depth, int divisions = 1, Colour? colour = null)
    {
        var c = colour ?? Colour.White;
        divisions = Math.Max(1, divisions);
        var builder = new MeshBuilder();
        for (var j = 0; j <= divisions; j++)
        {
            for (var i = 0; i <= divisions; i++)
            {
                var u = i / (float)divisions;
                var v = j / (float)divisions;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, c, new Vector2(u, 1f - v));
            }
        }

        var row = divisions + 1;
        for (var j = 0; j < divisions; j++)
        {
            for (var i = 0; i < divisions; i++)
            {
                var a = j * row + i;
                builder.AddQuadFacing(a, a + 1, a + row + 1, a + row, Vector3.UnitY);
            }
        }

        return builder.Build("Plane");
    }

    /// <summary>A rectangle in the x-y plane facing the default camera (toward -z); uv (0, 0) at the bottom left.</summary>
    public static Mesh Quad(float width, float height, Colour? colour = null)
    {
        var c = colour ?? Colour.White;
        var builder = new MeshBuilder();
        var n = -Vector3.UnitZ;
        var a = builder.AddVertex(new Vector3(-width / 2, -height / 2, 0), n, c, new Vector2(0, 0));
        var b = builder.AddVertex(new Vector3(width / 2, -height / 2, 0), n, c, new Vector2(1, 0));
        var d = builder.AddVertex(new Vector3(width / 2, height / 2, 0), n, c, new Vector2(1, 1));
        var e = builder.AddVertex(new Vector3(-width / 2, height / 2, 0), n, c, new Vector2(0, 1));
        builder.AddQuadFacing(a, b, d, e, n);
        return builder.Build("Quad");
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else if (axis == 1)
            v.Y = value;
        else
            v.Z = value;
    }
}
