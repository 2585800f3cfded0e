/*
 * Builds round shapes by turning outlines about the y axis. Cylinder, Cone, Sphere and Capsule
 * only work out a profile and rename the mesh that Lathe makes from it. Lathe turns each pair of
 * neighbouring profile points into a band of quads, then closes the open ends with AddDisc. Torus
 * has no profile and lays its own grid of vertices. All angles start at +x and turn toward +z, and
 * the vertices at the start are repeated at the full turn so that u can run from 0 to 1.
 */
namespace Vorlic.Engine.Graphics;

public static partial class Shapes
{
    /// <summary>
    /// Turns a profile of (radius, height) points, listed from bottom to top, about the y axis. A sharp profile keeps
    /// a crease at every point (a chunky turned look); a smooth one shades round its points too. Ends whose radius
    /// is above zero are closed with flat discs.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 12, Colour? colour = null, bool smooth = false)
    {
        var c = colour ?? Colour.White;
        // Three is the fewest sides that enclose any space.
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        if (profile.Count < 2)
            return builder.Build("Lathe");
        var count = profile.Count;
        var segmentNormals = new Vector2[count - 1];
        for (var k = 0; k + 1 < count; k++)
        {
            var d = profile[k + 1] - profile[k];
            // This points away from the axis only when the profile climbs: a step of (0, 1) gives
            // (1, 0), while the same step downward would give (-1, 0) and turn the surface inside
            // out.
            var n = new Vector2(d.Y, -d.X);
            segmentNormals[k] = n.LengthSquared() > 1e-20f ? Vector2.Normalize(n) : Vector2.UnitX;
        }

        // Each band has its own two rings, so an inner profile point is stored twice. That lets a
        // sharp profile give the point a different normal on either side; a smooth one gives both
        // copies the same normal.
        for (var k = 0; k + 1 < count; k++)
        {
            var lower = smooth ? PointNormal(segmentNormals, k) : segmentNormals[k];
            var upper = smooth ? PointNormal(segmentNormals, k + 1) : segmentNormals[k];
            var first = builder.VertexCount;
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var u = i / (float)segments;
                // Lower and upper vertices alternate, so column i starts at first + 2i. The v
                // coordinate follows the point's index, not the distance along the profile.
                builder.AddVertex(Ring(profile[k], cos, sin), RingNormal(lower, cos, sin), c, new Vector2(u, k / (float)(count - 1)));
                builder.AddVertex(Ring(profile[k + 1], cos, sin), RingNormal(upper, cos, sin), c, new Vector2(u, (k + 1) / (float)(count - 1)));
            }

            for (var i = 0; i < segments; i++)
            {
                var a = first + i * 2;
                // The direction is taken at the middle of the flat face, half a step round, and
                // always from the band's own normal, even when the shading is smooth.
                var mid = MathF.Tau * (i + 0.5f) / segments;
                var facing = RingNormal(segmentNormals[k], MathF.Cos(mid), MathF.Sin(mid));
                builder.AddQuadFacing(a, a + 1, a + 3, a + 2, facing);
            }
        }

        // An end with a radius of 0.0001 or less counts as a point on the axis and needs no disc.
        if (profile[0].X > 1e-4f)
            AddDisc(builder, profile[0].X, profile[0].Y, segments, c, -Vector3.UnitY);
        if (profile[count - 1].X > 1e-4f)
            AddDisc(builder, profile[count - 1].X, profile[count - 1].Y, segments, c, Vector3.UnitY);
        return builder.Build("Lathe");
    }

    /// <summary>An upright cylinder centred on the origin, its rims chamfered by <paramref name="bevel"/>.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, float bevel = 0f, Colour? colour = null)
    {
        var h = height / 2f;
        // The limit keeps some radius for the end discs and some height for the straight side.
        // Radius 1, height 2 and bevel 0.25 give the profile (0.75, -1), (1, -0.75), (1, 0.75),
        // (0.75, 1). A bevel of zero or less leaves sharp rims.
        var b = MathF.Min(bevel, MathF.Min(radius, h) * 0.999f);
        var profile = b > 0f
            ? new[] { new Vector2(radius - b, -h), new Vector2(radius, -h + b), new Vector2(radius, h - b), new Vector2(radius - b, h) }
            : new[] { new Vector2(radius, -h), new Vector2(radius, h) };
        var mesh = Lathe(profile, segments, colour);
        mesh.Name = "Cylinder";
        return mesh;
    }

    /// <summary>A cone standing on its base at y = 0, its tip at <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, Colour? colour = null)
    {
        // The tip has no radius, so only the base gets a disc.
        var mesh = Lathe(new[] { new Vector2(radius, 0f), new Vector2(0f, height) }, segments, colour);
        mesh.Name = "Cone";
        return mesh;
    }

    /// <summary>A smooth ball.</summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, Colour? colour = null)
    {
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            // The angle climbs from -90 to 90 degrees, which gives Lathe its bottom-to-top order;
            // two rings give just pole, equator, pole.
            var a = MathF.PI * (k / (float)rings - 0.5f);
            profile[k] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }

        // Rounding leaves the cosine at the poles slightly off zero, so they are put exactly on
        // the axis.
        profile[0].X = 0f;
        profile[rings].X = 0f;
        var mesh = Lathe(profile, segments, colour, smooth: true);
        mesh.Name = "Sphere";
        return mesh;
    }

    /// <summary>An upright capsule of the given whole height (at least its width), centred on the origin.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 4, Colour? colour = null)
    {
        capRings = Math.Max(1, capRings);
        // Half the length of the straight side: radius 0.5 and height 2 give 0.5, with the half
        // balls centred at y = -0.5 and 0.5. A height below twice the radius gives 0, and the
        // shape becomes a ball.
        var straight = MathF.Max(0f, height / 2f - radius);
        var profile = new List<Vector2>();
        for (var k = 0; k <= capRings; k++)
        {
            var a = MathF.PI / 2f * (k / (float)capRings - 1f);
            profile.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius - straight));
        }

        // The equator is listed again, raised to the upper half ball, and the step between the two
        // copies forms the straight side. When that side has no length, Lathe falls back to a
        // level outward normal, which is the right one at an equator.
        for (var k = 0; k <= capRings; k++)
        {
            var a = MathF.PI / 2f * (k / (float)capRings);
            profile.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius + straight));
        }

        profile[0] = profile[0] with { X = 0f };
        profile[^1] = profile[^1] with { X = 0f };
        var mesh = Lathe(profile, segments, colour, smooth: true);
        mesh.Name = "Capsule";
        return mesh;
    }

    /// <summary>A ring about the y axis: <paramref name="radius"/> to the tube's centre, <paramref name="tube"/> its thickness.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 16, int sides = 8, Colour? colour = null)
    {
        var c = colour ?? Colour.White;
        var builder = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            var (sa, ca) = MathF.SinCos(MathF.Tau * i / segments);
            var centre = new Vector3(ca * radius, 0f, sa * radius);
            for (var j = 0; j <= sides; j++)
            {
                var (sb, cb) = MathF.SinCos(MathF.Tau * j / sides);
                var n = new Vector3(ca * cb, sb, sa * cb);
                // The tube value is used as a radius: radius 1 and tube 0.25 reach out to 1.25 and
                // stand 0.5 high.
                builder.AddVertex(centre + n * tube, n, c, new Vector2(i / (float)segments, j / (float)sides));
            }
        }

        var row = sides + 1;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = i * row + j;
                // Twice the vector from the tube's centre line to the middle of the quad, found
                // from two opposite corners. It points out of the tube on the inner side of the
                // ring as well.
                var facing = builder.PositionOf(a) + builder.PositionOf(a + row + 1) - 2f * RingCentre(builder.PositionOf(a), builder.PositionOf(a + row + 1), radius);
                builder.AddQuadFacing(a, a + 1, a + row + 1, a + row, facing);
            }
        }

        return builder.Build("Torus");
    }

    /// <summary>
    /// Finds the point of the tube's centre line nearest the middle of a and b by flattening that
    /// middle to y = 0 and pushing it out to the radius. A middle on the axis has no direction and
    /// gives the origin.
    /// </summary>
    static Vector3 RingCentre(Vector3 a, Vector3 b, float radius)
    {
        var mid = (a + b) * 0.5f;
        var flat = new Vector3(mid.X, 0f, mid.Z);
        return flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) * radius : Vector3.Zero;
    }

    /// <summary>
    /// Averages the normals of the segments that meet at a point. The first and last points have
    /// only one segment, so they take its normal; if two normals cancel, the upper one is used.
    /// </summary>
    static Vector2 PointNormal(Vector2[] segmentNormals, int point)
    {
        var before = point > 0 ? segmentNormals[point - 1] : segmentNormals[0];
        var after = point < segmentNormals.Length ? segmentNormals[point] : segmentNormals[^1];
        var n = before + after;
        return n.LengthSquared() > 1e-20f ? Vector2.Normalize(n) : after;
    }

    static Vector3 Ring(Vector2 p, float cos, float sin) => new(p.X * cos, p.Y, p.X * sin);

    /// <summary>
    /// Turns a profile normal by the same angle as Ring turns the point, so the two must be given
    /// the same cosine and sine.
    /// </summary>
    static Vector3 RingNormal(Vector2 n, float cos, float sin) => Vector3.Normalize(new Vector3(n.X * cos, n.Y, n.X * sin));

    /// <summary>
    /// The rim vertices are the disc's own, so its flat normal does not blend with the side. The
    /// texture is laid flat across it, so no repeated seam vertex is needed and the last triangle
    /// wraps to the first rim vertex.
    /// </summary>
    static void AddDisc(MeshBuilder builder, float radius, float height, int segments, Colour c, Vector3 facing)
    {
        var centre = builder.AddVertex(new Vector3(0f, height, 0f), facing, c, new Vector2(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            builder.AddVertex(new Vector3(cos * radius, height, sin * radius), facing, c, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var i = 0; i < segments; i++)
            builder.AddTriangleFacing(centre, first + i, first + (i + 1) % segments, facing);
    }
}
