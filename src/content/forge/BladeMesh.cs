using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>
/// Builds a blade of diamond cross-section from a weapon's sections: thin edges, a raised ridge down the middle, four
/// flat facets and two edge strips, in rows close enough together for the joints to bend it smoothly.
/// </summary>
public static class BladeMesh
{
    const float ROW_STEP = 0.12f;

    public static Mesh Build(WeaponShapes.Shape shape, Colour colour)
    {
        var builder = new MeshBuilder();
        var rows = Math.Max(2, (int)MathF.Ceiling(shape.Length / ROW_STEP) + 1);
        var edge = shape.Thickness * 0.12f;
        var ridge = shape.Thickness * 0.5f;
        var sections = new WeaponShapes.Section[rows];
        for (var i = 0; i < rows; i++)
            sections[i] = shape.At(shape.Length * i / (rows - 1));

        for (var side = -1; side <= 1; side += 2)
        {
            Facet(builder, sections, colour, side, left: true, edge, ridge);
            Facet(builder, sections, colour, side, left: false, edge, ridge);
        }

        EdgeStrip(builder, sections, colour, left: true, edge);
        EdgeStrip(builder, sections, colour, left: false, edge);
        var mesh = builder.Build("Blade " + shape.Id);
        return mesh;
    }

    static void Facet(MeshBuilder builder, WeaponShapes.Section[] rows, Colour colour, int side, bool left, float edge, float ridge)
    {
        var first = -1;
        for (var i = 0; i < rows.Length; i++)
        {
            var s = rows[i];
            var centre = (s.Left + s.Right) * 0.5f;
            var x = left ? s.Left : s.Right;
            var e = new Vector3(x, s.Y, side * edge);

            // The ridge flattens toward the tip, where the blade is only edge.
            var width = MathF.Max(0.001f, s.Right - s.Left);
            var h = MathF.Min(ridge, edge + width * 0.6f);
            var m = new Vector3(centre, s.Y, side * h);
            var d = m - e;
            var normal = new Vector3(-d.Z, 0, d.X);
            if (normal.Z * side < 0)
                normal = -normal;
            normal = normal.LengthSquared() < 1e-8f ? new Vector3(0, 0, side) : Vector3.Normalize(normal);
            var shade = colour.Lighter(left == (side > 0) ? 0.08f : 0f);
            // A third vertex halfway up the facet: the facet stays flat, and a blemish has a place on the face itself,
            // away from the edge.
            var a = builder.AddVertex(e, normal, shade, new Vector2(0, s.Y));
            builder.AddVertex((e + m) * 0.5f, normal, shade, new Vector2(0.5f, s.Y));
            builder.AddVertex(m, normal, shade, new Vector2(1, s.Y));
            if (first >= 0)
            {
                builder.AddQuadFacing(first, first + 1, a + 1, a, new Vector3(0, 0, side));
                builder.AddQuadFacing(first + 1, first + 2, a + 2, a + 1, new Vector3(0, 0, side));
            }

            first = a;
        }
    }

    static void EdgeStrip(MeshBuilder builder, WeaponShapes.Section[] rows, Colour colour, bool left, float edge)
    {
        var outward = new Vector3(left ? -1 : 1, 0, 0);
        for (var i = 0; i < rows.Length; i++)
        {
            var x = left ? rows[i].Left : rows[i].Right;
            var a = builder.AddVertex(new Vector3(x, rows[i].Y, -edge), outward, colour.Lighter(0.25f));
            builder.AddVertex(new Vector3(x, rows[i].Y, edge), outward, colour.Lighter(0.25f));
            if (i > 0)
                builder.AddQuadFacing(a - 2, a - 1, a + 1, a, outward);
        }
    }
}
