/*
 * Checks MeshDicer, which cuts pieces again and again and turns them into closed meshes only when
 * Close is called. Dice runs a fixed pattern of cuts over one of the shapes from Make, and the
 * tests look at the resulting meshes for open edges, wrongly turned triangles, volume and size.
 * One test sets the vertex total against MeshSlicer, which closes at every cut; the others count
 * the triangles left on a box's top and try planes that cut nothing.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Slicing;
using Vorlic.Engine.Tests.Graphics;

namespace Vorlic.Engine.Tests.Kits.Slicing;

public class MeshDicerTests
{
    static readonly Vector2[] s_blade =
    {
        new(0, 0), new(0.3f, 0.2f), new(0.25f, 2f), new(0, 2.6f), new(-0.25f, 2f), new(-0.3f, 0.2f),
    };

    /// <summary>
    /// Each name here needs its own case in Make, which throws on a name it doesn't know.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "blade", "rounded box", "sphere" };

    static Mesh Make(string name) => name switch
    {
        "blade" => Vorlic.Engine.Graphics.Shapes.Extrude(s_blade, 0.1f, 0.02f),
        "rounded box" => Vorlic.Engine.Graphics.Shapes.RoundedBox(1.2f, 2.4f, 0.6f),
        "sphere" => Vorlic.Engine.Graphics.Shapes.Sphere(1f, 16, 10),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Rows across the height by planes turned so that they cross one another inside the mesh, then each row cut
    /// along its width: the pieces' faces meet where three planes do, as a blade's chips do.
    /// </summary>
    static List<Mesh> Dice(Mesh mesh, out int planes)
    {
        var dicer = new MeshDicer(mesh);
        var b = mesh.Bounds;
        var rows = new List<MeshDicer.Piece>();
        var rest = dicer.Whole;
        planes = 0;
        for (var k = 1; k < 8; k++)
        {
            // The lean along x changes sign with each k, so neighbouring planes tilt towards each
            // other: k = 1 gives (-0.3, 1, 0.05) and k = 2 gives (0.3, 1, 0.1) before normalising.
            var normal = Vector3.Normalize(new Vector3(k % 2 == 0 ? 0.3f : -0.3f, 1f, 0.05f * k));
            var point = new Vector3(b.Center.X, b.Min.Y + b.Size.Y * k / 8f, b.Center.Z);
            var (positive, negative) = dicer.Cut(rest, MeshSliceable.PlaneThrough(point, normal));
            // A plane that misses gives null for both sides, so rest stays whole for the next
            // plane; past this check the negative side is there too.
            if (positive == null)
                continue;
            planes++;
            // The normal points up, so the negative side is the finished row below and the cutting
            // goes on in what lies above.
            rows.Add(negative!);
            rest = positive;
        }

        rows.Add(rest);
        var pieces = new List<MeshDicer.Piece>();
        foreach (var row in rows)
        {
            var piece = row;
            // Taken before the row is cut, so the cuts stay at fifths of the full row while piece
            // shrinks.
            var rb = row.Bounds;
            for (var x = 1; x < 5; x++)
            {
                var point = new Vector3(rb.Min.X + rb.Size.X * x / 5f, rb.Center.Y, rb.Center.Z);
                var (positive, negative) = dicer.Cut(piece, MeshSliceable.PlaneThrough(point, new Vector3(1f, 0.05f * x, 0f)));
                if (positive == null)
                    continue;
                planes++;
                pieces.Add(negative!);
                piece = positive;
            }

            pieces.Add(piece);
        }

        // Each cut that hits adds one piece, so there is always one piece more than planes: with
        // no miss, 7 + 8 x 4 = 39 cuts give 40 pieces.
        return pieces.Select(dicer.Close).ToList();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Diced_pieces_are_closed_and_hold_the_whole(string shape)
    {
        var mesh = Make(shape);
        var pieces = Dice(mesh, out var planes);

        Assert.True(pieces.Count >= 25, $"{pieces.Count} pieces of {planes} cuts");
        Assert.All(pieces, p => Assert.Equal(0, MeshChecks.OpenEdges(p)));
        Assert.All(pieces, p => Assert.Equal(0, MeshChecks.MisturnedTriangles(p)));
        Assert.All(pieces, p => Assert.True(MeshChecks.Volume(p) > 0f));
        // Equal volume to three decimals shows that the closed pieces together neither lose nor
        // double any noticeable part of the shape.
        Assert.Equal(MeshChecks.Volume(mesh), pieces.Sum(MeshChecks.Volume), 3);
    }

    [Fact]
    public void Closing_once_at_the_end_keeps_the_pieces_smaller_than_closing_every_cut()
    {
        var mesh = Vorlic.Engine.Graphics.Shapes.Extrude(s_blade, 0.1f, 0.02f);
        var diced = Dice(mesh, out _);
        var capped = new List<Mesh> { mesh };
        var b = mesh.Bounds;
        for (var k = 1; k < 8; k++)
        {
            var normal = Vector3.Normalize(new Vector3(k % 2 == 0 ? 0.3f : -0.3f, 1f, 0.05f * k));
            var plane = MeshSliceable.PlaneThrough(new Vector3(b.Center.X, b.Min.Y + b.Size.Y * k / 8f, b.Center.Z), normal);
            // A piece that the plane misses is carried over as it is; one that is cut is replaced
            // by its two closed halves.
            capped = capped.SelectMany(p => MeshSlicer.Slice(p, plane) is { IsCut: true } s ? new[] { s.Positive!, s.Negative! } : new[] { p }).ToList();
        }

        for (var x = 1; x < 5; x++)
        {
            // These planes are placed by the whole mesh's bounds, where Dice goes by each row's
            // own, so only the totals are compared, not piece against piece.
            var plane = MeshSliceable.PlaneThrough(new Vector3(b.Min.X + b.Size.X * x / 5f, 0f, 0f), new Vector3(1f, 0.05f * x, 0f));
            capped = capped.SelectMany(p => MeshSlicer.Slice(p, plane) is { IsCut: true } s ? new[] { s.Positive!, s.Negative! } : new[] { p }).ToList();
        }

        // Says in whole numbers that the diced pieces have less than two thirds of the vertices:
        // against 900, 599 passes and 600 doesn't.
        Assert.True(diced.Sum(p => p.VertexCount) * 3 < capped.Sum(p => p.VertexCount) * 2, $"{diced.Sum(p => p.VertexCount)} against {capped.Sum(p => p.VertexCount)}");
    }

    [Fact]
    public void Each_part_of_a_face_in_a_piece_stays_one_polygon_however_many_cuts_it_took()
    {
        // A box cut into a grid of columns, rows first and then each row along: the top of a column is where the
        // box top's two triangles meet the column's square, so it needs four triangles at most. Cut as triangles,
        // every cut split again the parts the cuts before it had left, most of them slivers.
        var dicer = new MeshDicer(Vorlic.Engine.Graphics.Shapes.Box(1, 1, 1));
        var at = new[] { -0.3f, -0.1f, 0.1f, 0.3f };
        var rows = new List<MeshDicer.Piece>();
        var rest = dicer.Whole;
        foreach (var x in at)
        {
            // A plane holds the points where normal · p + D = 0, so D = -x puts it at that x. All
            // four lie inside the box, which reaches from -0.5 to 0.5, so both sides exist.
            var (positive, negative) = dicer.Cut(rest, new Plane(Vector3.UnitX, -x));
            rows.Add(negative!);
            rest = positive!;
        }

        rows.Add(rest);
        var tops = new List<int>();
        foreach (var row in rows)
        {
            var piece = row;
            foreach (var z in at)
            {
                // The slight lean shifts the cut by at most 0.025 across the box, so it still hits
                // every row.
                var (positive, negative) = dicer.Cut(piece, new Plane(new Vector3(0.05f, 0f, 1f), -z));
                tops.Add(Tops(dicer.Close(negative!)));
                piece = positive!;
            }

            tops.Add(Tops(dicer.Close(piece)));
        }

        // Four cuts each way leave five rows of five columns.
        Assert.Equal(25, tops.Count);
        Assert.All(tops, count => Assert.InRange(count, 1, 4));

        static int Tops(Mesh mesh)
        {
            var count = 0;
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]];
                // The cross product needs no normalising, as only its sign counts: above zero the
                // triangle faces up, and one without area drops out. The corners must also lie at
                // 0.5, the height of the box's top.
                var n = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
                if (n.Y > 0f && MathF.Abs(a.Y - 0.5f) < 1e-4f && MathF.Abs(mesh.Vertices[mesh.Indices[i + 1]].Y - 0.5f) < 1e-4f && MathF.Abs(mesh.Vertices[mesh.Indices[i + 2]].Y - 0.5f) < 1e-4f)
                    count++;
            }

            return count;
        }
    }

    [Fact]
    public void A_plane_that_misses_the_piece_cuts_nothing()
    {
        var dicer = new MeshDicer(Vorlic.Engine.Graphics.Shapes.Box(1, 1, 1));

        // The plane lies at y = 3, well above the box's top at 0.5.
        Assert.Equal((null, null), dicer.Cut(dicer.Whole, new Plane(Vector3.UnitY, -3f)));
        // A zero normal describes no plane at all, and is answered like a miss.
        Assert.Equal((null, null), dicer.Cut(dicer.Whole, new Plane(Vector3.Zero, 0f)));
        var closed = dicer.Close(dicer.Whole);
        Assert.Equal(MeshChecks.Volume(Vorlic.Engine.Graphics.Shapes.Box(1, 1, 1)), MeshChecks.Volume(closed), 4);
    }
}
