/*
 * Checks the mesh slicer on bare meshes, with no scene or host. Shapes of several kinds are cut by
 * planes and the pieces are judged by what must hold for a closed solid: no open edges, triangles
 * turned the right way, and volumes that add up to the whole. Further tests cover planes that cut
 * nothing, the colour and facing of the cut faces, and repeated cuts, where an error in one piece
 * would carry into the next.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Slicing;
using Vorlic.Engine.Tests.Graphics;

namespace Vorlic.Engine.Tests.Kits.Slicing;

public class MeshSlicerTests
{
    static readonly Vector2[] s_blade =
    {
        new(0, 0), new(0.3f, 0.2f), new(0.25f, 2f), new(0, 2.6f), new(-0.25f, 2f), new(-0.3f, 0.2f),
    };

    /// <summary>
    /// Shape, plane normal and plane offset. A point v lies on the plane when Dot(normal, v) +
    /// offset is 0, so the offset has the opposite sign to the place of the cut: the blade with
    /// normal y and offset -1.2 is cut at y 1.2.
    /// </summary>
    public static TheoryData<string, Vector3, float> Cuts => new()
    {
        { "box", Vector3.UnitY, 0.1f },
        { "box", Vector3.Normalize(new Vector3(1, 1, 0.3f)), 0.2f },
        { "rounded box", Vector3.Normalize(new Vector3(0.2f, 1, -0.4f)), -0.05f },
        { "sphere", Vector3.UnitX, 0.3f },
        { "cylinder", Vector3.Normalize(new Vector3(1, 2, 0)), 0f },
        { "blade", Vector3.UnitY, -1.2f },
        { "blade", Vector3.Normalize(new Vector3(1, 0.2f, 0)), 0f },
        { "barrel", Vector3.Normalize(new Vector3(0.3f, 1, 0.1f)), -0.5f },
    };

    static Mesh Make(string name) => name switch
    {
        "box" => Shapes.Box(1, 1, 1),
        "rounded box" => Shapes.RoundedBox(1.2f, 0.8f, 0.6f),
        "sphere" => Shapes.Sphere(1f, 16, 10),
        "cylinder" => Shapes.Cylinder(0.5f, 2f, 16, 0.05f),
        // A concave outline: the cut along it crosses both shoulders.
        "blade" => Shapes.Extrude(s_blade, 0.1f, 0.02f),
        "barrel" => Shapes.Lathe(new[] { new Vector2(0.3f, 0), new Vector2(0.45f, 0.5f), new Vector2(0.3f, 1f) }, 12),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_makes_two_closed_pieces_that_hold_the_whole(string shape, Vector3 normal, float offset)
    {
        var mesh = Make(shape);
        var result = MeshSlicer.Slice(mesh, new Plane(normal, offset));

        Assert.True(result.IsCut);
        var positive = result.Positive!;
        var negative = result.Negative!;
        // A cut leaves a hole in each piece; no open edges means the cut face closes it and meets
        // the sides edge to edge.
        Assert.Equal(0, MeshChecks.OpenEdges(positive));
        Assert.Equal(0, MeshChecks.OpenEdges(negative));
        Assert.Equal(0, MeshChecks.MisturnedTriangles(positive));
        Assert.Equal(0, MeshChecks.MisturnedTriangles(negative));
        // Equal volumes to three decimals show that nothing is lost or counted twice between the
        // pieces.
        Assert.Equal(MeshChecks.Volume(mesh), MeshChecks.Volume(positive) + MeshChecks.Volume(negative), 3);
        // New vertices lie on the plane itself, where rounding may put them a hair to either side,
        // hence the slack of 0.0001.
        Assert.All(positive.Vertices, v => Assert.True(Vector3.Dot(normal, v) + offset > -1e-4f));
        Assert.All(negative.Vertices, v => Assert.True(Vector3.Dot(normal, v) + offset < 1e-4f));
        Assert.All(positive.Indices, i => Assert.InRange(i, 0, positive.VertexCount - 1));
    }

    /// <summary>
    /// The box reaches from -0.5 to 0.5, so offsets 0.5 and -0.5 along y lay the plane on its
    /// bottom and top faces, and x with -0.5 on a side face. Offset 3 misses it altogether. The
    /// last two rows are no real planes: a zero normal and a NaN, which must give the same answer
    /// and not throw.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0f, -0.5f)]
    [InlineData(0f, 1f, 0f, 3f)]
    [InlineData(1f, 0f, 0f, -0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void A_plane_that_misses_or_only_touches_answers_not_cut(float x, float y, float z, float offset)
    {
        var result = MeshSlicer.Slice(Shapes.Box(1, 1, 1), new Plane(new Vector3(x, y, z), offset));

        Assert.False(result.IsCut);
        Assert.Null(result.Positive);
        Assert.Null(result.Negative);
    }

    [Fact]
    public void Cut_faces_take_the_cut_colour_and_face_away_from_their_piece()
    {
        var red = Colour.Hex("#FF5A5F");
        // The box is painted white, so a red vertex can come only from a cut face.
        var result = MeshSlicer.Slice(Shapes.Box(1, 1, 1, Colour.White), new Plane(Vector3.UnitY, 0f), red);

        var capNormals = result.Positive!.Normals.Where((n, i) => result.Positive.Colours[i] == red).ToList();
        Assert.NotEmpty(capNormals);
        // The positive piece lies above the plane, so its cut face looks down and that of the
        // negative piece looks up.
        Assert.All(capNormals, n => Assert.Equal(-Vector3.UnitY, n));
        Assert.Contains(result.Negative!.Normals.Where((n, i) => result.Negative.Colours[i] == red), n => n == Vector3.UnitY);
        var capArea = CapArea(result.Negative, red);
        // The cut at y 0 crosses the whole 1 by 1 section of the box, so the cut face has area 1.
        Assert.Equal(1f, capArea, 3);
    }

    [Fact]
    public void Pieces_can_be_cut_again_into_a_grid_that_keeps_the_volume()
    {
        var pieces = new List<Mesh> { Shapes.Extrude(s_blade, 0.1f) };
        var whole = MeshChecks.Volume(pieces[0]);
        // The blade is 2.6 tall and the planes lie at y 0.4, 0.8 and so on to 2, which gives six
        // bands.
        for (var k = 1; k < 6; k++)
            pieces = pieces.SelectMany(p => Split(p, new Plane(Vector3.UnitY, -k * 0.4f))).ToList();
        // Five slanted planes cross the bands. Not every plane meets every piece, so the count
        // below has a lower limit and no exact value.
        for (var k = -2; k <= 2; k++)
            pieces = pieces.SelectMany(p => Split(p, new Plane(Vector3.Normalize(new Vector3(1, 0.2f, 0)), -k * 0.1f))).ToList();

        Assert.True(pieces.Count >= 20, $"{pieces.Count} pieces");
        Assert.Equal(whole, pieces.Sum(MeshChecks.Volume), 3);
        Assert.All(pieces, p => Assert.Equal(0, MeshChecks.OpenEdges(p)));
    }

    /// <summary>
    /// Keeps an uncut mesh as it is. Dropping it would lose volume and make the sum in the grid
    /// test fail.
    /// </summary>
    static IEnumerable<Mesh> Split(Mesh mesh, Plane plane)
    {
        var result = MeshSlicer.Slice(mesh, plane);
        return result.IsCut ? new[] { result.Positive!, result.Negative! } : new[] { mesh };
    }

    /// <summary>
    /// Sums half the cross product of two edges over the triangles of one colour. The colour of a
    /// triangle's first corner stands for the whole triangle, which holds as long as cut faces
    /// share no vertices with the sides.
    /// </summary>
    static float CapArea(Mesh mesh, Colour colour)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Indices[i];
            if (mesh.Colours[a] != colour)
                continue;
            area += Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - mesh.Vertices[a], mesh.Vertices[mesh.Indices[i + 2]] - mesh.Vertices[a]).Length() / 2f;
        }

        return area;
    }
}
