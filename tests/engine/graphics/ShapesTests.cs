/*
 * Checks the generated meshes by measuring them: closed edges, triangle turning, volume, bounds
 * and facing area. A table of named shapes runs through one shared test, with each name turned
 * into a mesh by a switch, while trimming, lathing, bevelling, planes and combining have tests of
 * their own. Volume does double duty, as its sign tells an inside-out mesh and its size tells a
 * wrong shape.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class ShapesTests
{
    /// <summary>
    /// The outline runs counter-clockwise. The bevelled blade is made from it reversed, so
    /// extrusion is tried with both directions.
    /// </summary>
    static readonly Vector2[] s_blade =
    {
        new(0, 0), new(0.3f, 0.2f), new(0.25f, 2f), new(0, 2.6f), new(-0.25f, 2f), new(-0.3f, 0.2f),
    };

    /// <summary>
    /// The expected volumes come from the smooth solids' formulas. The capsule is 2 high with
    /// radius 0.5, so a cylinder 1 long lies between two half spheres. A volume of 0 means that
    /// only the sign is checked, as for the blades.
    /// </summary>
    public static TheoryData<string, float> ClosedShapes => new()
    {
        { "box", 2f * 1f * 0.5f },
        { "rounded box", 2f * 1f * 0.5f },
        { "cylinder", MathF.PI * 0.5f * 0.5f * 2f },
        { "bevelled cylinder", MathF.PI * 0.5f * 0.5f * 2f },
        { "sphere", 4f / 3f * MathF.PI },
        { "capsule", MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f },
        { "cone", MathF.PI * 0.25f * 2f / 3f },
        { "torus", 2f * MathF.PI * MathF.PI * 1f * 0.09f },
        { "extruded blade", 0f },
        { "bevelled blade", 0f },
    };

    /// <summary>
    /// The names must match the rows of the table above; an unknown one throws, so a new row
    /// without a shape fails.
    /// </summary>
    static Mesh Make(string name) => name switch
    {
        "box" => Shapes.Box(2, 1, 0.5f),
        "rounded box" => Shapes.RoundedBox(2, 1, 0.5f),
        "cylinder" => Shapes.Cylinder(0.5f, 2f, 24),
        "bevelled cylinder" => Shapes.Cylinder(0.5f, 2f, 24, bevel: 0.1f),
        "sphere" => Shapes.Sphere(1f, 24, 16),
        "capsule" => Shapes.Capsule(0.5f, 2f, 24, 8),
        "cone" => Shapes.Cone(0.5f, 2f, 24),
        "torus" => Shapes.Torus(1f, 0.3f, 32, 16),
        "extruded blade" => Shapes.Extrude(s_blade, 0.2f),
        "bevelled blade" => Shapes.Extrude(s_blade.Reverse().ToArray(), 0.2f, 0.05f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Solid_shapes_are_closed_indexed_and_face_outward(string name, float roughVolume)
    {
        var mesh = Make(name);
        Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colours.Length);
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.Equal(0, MeshChecks.MisturnedTriangles(mesh));
        var volume = MeshChecks.Volume(mesh);
        Assert.True(volume > 0f, $"{name} is inside out ({volume})");
        // Faceted shapes hold a little less than the smooth ones they stand for; bevels take off more.
        if (roughVolume > 0f)
            Assert.InRange(volume, roughVolume * 0.85f, roughVolume * 1.001f);
    }

    [Fact]
    public void A_shape_without_its_hidden_side_keeps_all_that_can_be_seen_and_only_that()
    {
        var tile = Shapes.RoundedBox(2f, 0.3f, 2f, 0.08f);
        var trimmed = Shapes.WithoutFacesToward(tile, -Vector3.UnitY);

        // The underside with its four chamfers and four corners go: 14 of the 44 triangles, and their own vertices.
        Assert.Equal(tile.TriangleCount - 14, trimmed.TriangleCount);
        Assert.All(trimmed.Indices, i => Assert.InRange(i, 0, trimmed.VertexCount - 1));
        // As many distinct indices as vertices means that no vertex is left behind without a
        // triangle.
        Assert.Equal(trimmed.VertexCount, trimmed.Indices.Distinct().Count());
        Assert.Equal(0, MeshChecks.MisturnedTriangles(trimmed));

        // Everything that leans up and every side stays whole; nothing that faces down is left.
        Assert.Equal(Area(tile, Vector3.UnitY, 0f), Area(trimmed, Vector3.UnitY, 0f), 4);
        // A lean of 0.99 admits only faces within about 8 degrees of the side's direction, so the
        // chamfers that went with the underside don't disturb the comparison.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            Assert.Equal(Area(tile, side, 0.99f), Area(trimmed, side, 0.99f), 4);
        // The lean is a cosine, so 0.5 finds any triangle facing within 60 degrees of straight
        // down.
        Assert.Equal(0f, Area(trimmed, -Vector3.UnitY, 0.5f));
    }

    // The area of the triangles that face within the given lean of a direction, projected on it.
    static float Area(Mesh mesh, Vector3 direction, float lean)
    {
        var sum = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            // Half the cross product has the triangle's area as its length. A triangle of area 2
            // whose normal is 60 degrees off the direction adds 2 * 0.5 = 1 to the sum.
            var n = Vector3.Cross(mesh.Vertices[mesh.Indices[t + 1]] - a, mesh.Vertices[mesh.Indices[t + 2]] - a) * 0.5f;
            // The first vertex's normal stands for the whole triangle, which suits flat-shaded
            // meshes. The comparison below is strict, so a lean of 0 leaves out faces edge-on to
            // the direction.
            var along = Vector3.Dot(Vector3.Normalize(mesh.Normals[mesh.Indices[t]]), direction);
            if (along > lean)
                sum += n.Length() * along;
        }

        return sum;
    }

    [Fact]
    public void Lathe_profile_sets_the_height_and_radius()
    {
        // In each profile point X is the radius and Y the height. Both ends have a radius above
        // zero, so the mesh is closed only if the lathe caps them.
        var mesh = Shapes.Lathe(new[] { new Vector2(0.2f, 0f), new Vector2(0.4f, 0.5f), new Vector2(0.1f, 1.2f) }, 16);
        Assert.Equal(0f, mesh.Bounds.Min.Y, 4);
        Assert.Equal(1.2f, mesh.Bounds.Max.Y, 4);
        Assert.Equal(0.4f, mesh.Bounds.Max.X, 4);
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.True(MeshChecks.Volume(mesh) > 0f);
    }

    [Fact]
    public void Rounded_box_keeps_its_size_and_cuts_its_corners()
    {
        var mesh = Shapes.RoundedBox(2, 1, 0.5f, bevel: 0.1f);
        Assert.Equal(new Vector3(2, 1, 0.5f), mesh.Bounds.Size);
        // The uncut corner would be at (1, 0.5), so no vertex may come near both limits at once.
        // The full box holds 2 * 1 * 0.5 = 1, and the cut one must hold less.
        Assert.DoesNotContain(mesh.Vertices, v => MathF.Abs(v.X) > 0.99f && MathF.Abs(v.Y) > 0.49f);
        Assert.True(MeshChecks.Volume(mesh) < 1f);
    }

    [Fact]
    public void Plane_faces_up_and_combined_meshes_keep_every_triangle()
    {
        var plane = Shapes.Plane(4, 4, 3);
        // Three cells a side make 3 * 3 squares of two triangles, 18 in all.
        Assert.Equal(18, plane.TriangleCount);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(0, MeshChecks.MisturnedTriangles(plane));

        var box = Shapes.Box(1, 1, 1);
        // Mirroring reverses the turning of triangles, so combining has to turn them back.
        // Otherwise the second box would count as -1 and the volume would come to 0 instead of 2.
        // The scale applies before the move, which puts that box from 4.5 to 5.5 along x.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0);
        var combined = MeshCombiner.Combine(new[] { (box, Matrix4x4.Identity, Colour.White), (box, mirrored, Colour.Grey) }, Matrix4x4.Identity);
        Assert.Equal(box.TriangleCount * 2, combined.TriangleCount);
        Assert.Equal(2f, MeshChecks.Volume(combined), 3);
        Assert.Equal(0, MeshChecks.MisturnedTriangles(combined));
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), combined.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), combined.Bounds.Max);
    }
}
