/*
 * Builds a solid from a flat outline as two caps, a side wall and, when there is a bevel, two
 * rings of chamfer strips. Extrude first makes the points counter-clockwise, since Inset and the
 * outward directions of the walls both rely on that turn. Inset returns one point per outline
 * point at the same index, so caps, chamfers and walls meet by index alone. Every piece goes into
 * one local MeshBuilder.
 */
namespace Vorlic.Engine.Graphics;

public static partial class Shapes
{
    /// <summary>
    /// Pushes a flat outline of (x, y) points out along z to <paramref name="depth"/>, centred on z = 0, with its front
    /// and back rims chamfered by <paramref name="bevel"/>. The outline may be concave and run either way round; blades,
    /// moulds' cavities and banners are made this way.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f, Colour? colour = null)
    {
        var c = colour ?? Colour.White;
        var builder = new MeshBuilder();
        var n = outline.Count;
        if (n < 3)
            return builder.Build("Extrude");
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
            points[i] = outline[i];
        // Reversing the copy leaves the caller's outline alone. Run clockwise, the edge normals
        // below would point into the solid and Inset would grow the outline.
        if (Triangulator.SignedArea(points) < 0f)
            Array.Reverse(points);

        var half = depth / 2f;
        // The bevel stays just under half the depth so that a thin wall remains between the
        // chamfers: depth 1 and bevel 0.8 give 0.4995, and a wall from -0.0005 to 0.0005.
        var b = MathF.Min(MathF.Max(0f, bevel), half * 0.999f);
        var inset = b > 0f ? Inset(points, b) : points;
        // The inset outline is cut once; both caps have the same points, so they share the
        // triangles.
        var triangles = Triangulator.Triangulate(inset);

        AddCap(builder, inset, triangles, -half, -Vector3.UnitZ, c);
        AddCap(builder, inset, triangles, half, Vector3.UnitZ, c);

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var edge = points[j] - points[i];
            // A repeated point gives an edge of no length, which cannot be normalised, so it takes
            // an arbitrary direction.
            var outward2 = edge.LengthSquared() > 1e-20f ? Vector2.Normalize(new Vector2(edge.Y, -edge.X)) : Vector2.UnitX;
            var outward = new Vector3(outward2, 0f);
            Wall(builder, points[i], points[j], -half + b, half - b, outward, c);
            if (b <= 0f)
                continue;
            // The rim moves in by b while z moves by b, so the chamfer leans at 45 degrees,
            // halfway between wall and cap.
            var front = Vector3.Normalize(outward - Vector3.UnitZ);
            var back = Vector3.Normalize(outward + Vector3.UnitZ);
            Strip(builder, new Vector3(inset[i], -half), new Vector3(inset[j], -half), new Vector3(points[j], -half + b), new Vector3(points[i], -half + b), front, c);
            Strip(builder, new Vector3(points[i], half - b), new Vector3(points[j], half - b), new Vector3(inset[j], half), new Vector3(inset[i], half), back, c);
        }

        return builder.Build("Extrude");
    }

    /// <summary>The outline moved inward by <paramref name="distance"/> along the bisector of each corner.</summary>
    static Vector2[] Inset(Vector2[] ccw, float distance)
    {
        var n = ccw.Length;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = ccw[(i + n - 1) % n];
            var next = ccw[(i + 1) % n];
            var e1 = ccw[i] - prev;
            var e2 = next - ccw[i];
            var n1 = e1.LengthSquared() > 1e-20f ? Vector2.Normalize(new Vector2(-e1.Y, e1.X)) : Vector2.Zero;
            var n2 = e2.LengthSquared() > 1e-20f ? Vector2.Normalize(new Vector2(-e2.Y, e2.X)) : Vector2.Zero;
            var bisector = n1 + n2;
            // The two normals cancel where the outline doubles back on itself, leaving no bisector
            // to normalise.
            if (bisector.LengthSquared() < 1e-12f)
            {
                result[i] = ccw[i] + n2 * distance;
                continue;
            }

            bisector = Vector2.Normalize(bisector);
            // Sharp points (a blade's tip) would push the corner far away; two bevels' worth is plenty.
            var along = distance / MathF.Max(0.5f, Vector2.Dot(bisector, n2));
            // At a square corner the dot product is 0.707, so the corner moves 1.414 times the
            // distance and both its edges move in by exactly the distance.
            result[i] = ccw[i] + bisector * along;
        }

        return result;
    }

    static void AddCap(MeshBuilder builder, Vector2[] outline, List<int> triangles, float z, Vector3 facing, Colour c)
    {
        // The triangles count from the outline's first point, so they are shifted past the
        // vertices already in the builder.
        var first = builder.VertexCount;
        foreach (var p in outline)
            builder.AddVertex(new Vector3(p, z), facing, c, p);
        for (var t = 0; t + 2 < triangles.Count; t += 3)
            builder.AddTriangleFacing(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2], facing);
    }

    static void Wall(MeshBuilder builder, Vector2 a, Vector2 b, float z0, float z1, Vector3 outward, Colour c) =>
        Strip(builder, new Vector3(a, z0), new Vector3(b, z0), new Vector3(b, z1), new Vector3(a, z1), outward, c);

    /// <summary>
    /// The corners go round the quad in order. Each strip adds its own four vertices, so neighbours
    /// share no normals and the edges between them stay sharp.
    /// </summary>
    static void Strip(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 d, Vector3 e, Vector3 normal, Colour c)
    {
        var ia = builder.AddVertex(a, normal, c, new Vector2(0, 0));
        var ib = builder.AddVertex(b, normal, c, new Vector2(1, 0));
        var id = builder.AddVertex(d, normal, c, new Vector2(1, 1));
        var ie = builder.AddVertex(e, normal, c, new Vector2(0, 1));
        builder.AddQuadFacing(ia, ib, id, ie, normal);
    }
}
