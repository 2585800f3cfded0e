using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// Dices a closed mesh by many planes into closed pieces. The pieces are cut as open shells, each remembering the
/// planes that bound it, and each is closed once, at the end, with a flat face on each of those planes: the whole
/// mesh's own section there, trimmed by the piece's other planes.
/// </summary>
/// <remarks>
/// A face made at each cut is cut again by every later plane that crosses it, and each triangle it crosses leaves a
/// point in the next face: a blade diced into some hundreds of chips that way came to half a million vertices. Closed
/// at the end, each face holds only its own corners.
/// <para>
/// The shell is held as the mesh's triangles cut down to convex polygons, one for each part of a triangle that lies
/// in the piece, and made into triangles only when the piece is closed. Cut as triangles, each cut split a crossed
/// triangle into three and the next cut split those again, so that a small piece held several times the triangles
/// its faces need, most of them slivers: a chip a few pixels wide drew a few dozen.
/// </para>
/// </remarks>
public sealed class MeshDicer
{
    readonly Mesh m_solid;
    readonly List<Plane> m_planes = new();
    readonly Dictionary<int, List<List<(Vector3 Position, Colour Colour)>>> m_sections = new();
    readonly float m_onPlane;
    readonly float m_weld;
    readonly float m_join;

    public MeshDicer(Mesh solid)
    {
        ArgumentNullException.ThrowIfNull(solid);
        m_solid = solid;
        var size = solid.Bounds.Size;
        var extent = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        m_onPlane = MathF.Max(1e-5f, extent * 1e-4f);
        m_weld = MathF.Max(1e-6f, extent * 1e-6f);
        m_join = MathF.Max(1e-5f, extent * 1e-4f);
        Whole = new Piece(Faces(solid), Array.Empty<Side>(), solid.Name);
    }

    /// <summary>A plane that bounds a piece, by its number in the dicer, and the side of it the piece lies on.</summary>
    public readonly record struct Side(int Plane, bool Positive);

    /// <summary>A corner of a face of the shell, with what the mesh holds there.</summary>
    internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Colour Colour, Vector2 Uv);

    /// <summary>A piece still open where it was cut, and the planes it was cut by.</summary>
    public sealed class Piece
    {
        readonly string m_name;

        internal Piece(Corner[][] faces, Side[] sides, string name)
        {
            Faces = faces;
            Sides = sides;
            m_name = name;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var face in faces)
            {
                foreach (var corner in face)
                {
                    min = Vector3.Min(min, corner.Position);
                    max = Vector3.Max(max, corner.Position);
                }
            }

            Bounds = faces.Length == 0 ? default : new Bounds(min, max);
        }

        /// <summary>The shell's faces: convex polygons, each wound as the triangle it was cut from.</summary>
        internal Corner[][] Faces { get; }

        public Side[] Sides { get; }

        /// <summary>The box round the shell.</summary>
        public Bounds Bounds { get; }

        internal string Name => m_name;
    }

    /// <summary>The uncut mesh.</summary>
    public Piece Whole { get; }

    static Corner[][] Faces(Mesh mesh)
    {
        var v = mesh.Vertices;
        var hasNormals = mesh.Normals.Length == v.Length;
        var hasColours = mesh.Colours.Length == v.Length;
        var hasUvs = mesh.Uvs.Length == v.Length;
        Corner At(int i) => new(v[i], hasNormals ? mesh.Normals[i] : Vector3.UnitY, hasColours ? mesh.Colours[i] : Colour.White, hasUvs ? mesh.Uvs[i] : Vector2.Zero);
        var indices = mesh.Indices;
        var faces = new List<Corner[]>(indices.Length / 3);
        for (var t = 0; t + 2 < indices.Length; t += 3)
            faces.Add(new[] { At(indices[t]), At(indices[t + 1]), At(indices[t + 2]) });
        return faces.ToArray();
    }

    /// <summary>Cuts a piece in two by a plane (in the mesh's space); both null when the plane misses it.</summary>
    // A blade is cut several hundred times while the grinder waits: optimised from the first call, not after warming up.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public (Piece? Positive, Piece? Negative) Cut(Piece piece, Plane plane)
    {
        var length = plane.Normal.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !float.IsFinite(plane.D) || piece.Faces.Length == 0)
            return (null, null);
        var normal = plane.Normal / length;
        var d = plane.D / length;

        // What counts as on the plane scales with the piece, so that a plane that only touches it cuts nothing.
        var size = piece.Bounds.Size;
        var epsilon = MathF.Max(1e-6f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 1e-5f);
        var positives = false;
        var negatives = false;
        foreach (var face in piece.Faces)
        {
            foreach (var corner in face)
            {
                var distance = Vector3.Dot(normal, corner.Position) + d;
                positives |= distance > epsilon;
                negatives |= distance < -epsilon;
            }
        }

        if (!positives || !negatives)
            return (null, null);

        var positive = new List<Corner[]>();
        var negative = new List<Corner[]>();
        var above = new List<Corner>();
        var below = new List<Corner>();
        foreach (var face in piece.Faces)
            Split(face, normal, d, positive, negative, above, below);
        if (positive.Count == 0 || negative.Count == 0)
            return (null, null);
        var id = m_planes.Count;
        m_planes.Add(new Plane(normal, d));
        return (new Piece(positive.ToArray(), [.. piece.Sides, new Side(id, true)], piece.Name),
            new Piece(negative.ToArray(), [.. piece.Sides, new Side(id, false)], piece.Name));
    }

    /// <summary>
    /// Puts a face on the side of the plane it lies on, or its two parts on theirs. A corner on the plane counts as
    /// on its positive side; an edge crossed is crossed at the same point for both faces that share it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void Split(Corner[] face, Vector3 normal, float d, List<Corner[]> positive, List<Corner[]> negative, List<Corner> above, List<Corner> below)
    {
        var ups = 0;
        Span<float> distance = stackalloc float[face.Length];
        for (var i = 0; i < face.Length; i++)
        {
            distance[i] = Vector3.Dot(normal, face[i].Position) + d;
            if (distance[i] >= 0f)
                ups++;
        }

        if (ups == face.Length)
        {
            // A face wholly on one side is kept as it is, not copied.
            positive.Add(face);
            return;
        }

        if (ups == 0)
        {
            negative.Add(face);
            return;
        }

        above.Clear();
        below.Clear();
        for (var i = 0; i < face.Length; i++)
        {
            var j = (i + 1) % face.Length;
            var up = distance[i] >= 0f;
            (up ? above : below).Add(face[i]);
            if (up == distance[j] >= 0f)
                continue;
            var crossing = Crossing(face[i], distance[i], face[j], distance[j]);
            above.Add(crossing);
            below.Add(crossing);
        }

        if (above.Count >= 3)
            positive.Add(above.ToArray());
        if (below.Count >= 3)
            negative.Add(below.ToArray());
    }

    static Corner Crossing(in Corner p, float dp, in Corner q, float dq)
    {
        // Taken from the lower end by position, so that the two faces that share an edge, which run it opposite
        // ways, meet at exactly the same point.
        var (from, to, df, dt) = Before(p.Position, q.Position) ? (p, q, dp, dq) : (q, p, dq, dp);
        var t = Math.Clamp(df / (df - dt), 0f, 1f);
        var normal = Vector3.Lerp(from.Normal, to.Normal, t);
        normal = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : from.Normal;
        return new Corner(Vector3.Lerp(from.Position, to.Position, t), normal, Colour.Lerp(from.Colour, to.Colour, t), Vector2.Lerp(from.Uv, to.Uv, t));
    }

    /// <summary>
    /// The shell's faces as triangles, each corner held once however many faces meet there, and the faces that
    /// close it.
    /// </summary>
    static Mesh Build(Piece piece, Action<MeshBuilder> closedBy)
    {
        var builder = new MeshBuilder();
        var index = new Dictionary<Corner, int>();
        var corners = new List<int>();
        foreach (var face in piece.Faces)
        {
            corners.Clear();
            foreach (var corner in face)
            {
                if (!index.TryGetValue(corner, out var at))
                    index[corner] = at = builder.AddVertex(corner.Position, corner.Normal, corner.Colour, corner.Uv);
                corners.Add(at);
            }

            // A convex face is a fan from its first corner; a sliver of no area in it is left out.
            for (var k = 1; k + 1 < corners.Count; k++)
            {
                var a = face[0].Position;
                var n = Vector3.Cross(face[k].Position - a, face[k + 1].Position - a);
                if (n.LengthSquared() > 1e-24f)
                    builder.AddTriangle(corners[0], corners[k], corners[k + 1]);
            }
        }

        closedBy(builder);
        return builder.Build(piece.Name);
    }

    /// <summary>
    /// The piece closed: a flat face on each of its planes, looking out of it, in the average colour of the mesh
    /// where the face meets it.
    /// </summary>
    public Mesh Close(Piece piece) => Build(piece, builder => AddCaps(builder, piece));

    void AddCaps(MeshBuilder builder, Piece piece)
    {
        var bounding = new List<Side>(piece.Sides.Length);
        foreach (var side in piece.Sides)
        {
            // Only a plane the shell reaches can hold a face of the piece: a face's edge runs on the shell.
            if (Touches(piece, m_planes[side.Plane]))
                bounding.Add(side);
        }

        var face = new List<(Vector3 Position, Colour Colour)>();
        var clipped = new List<(Vector3 Position, Colour Colour)>();
        var corners = new List<Vector3>();
        var rim = new List<Vector3>();
        foreach (var side in bounding)
        {
            var plane = m_planes[side.Plane];
            foreach (var loop in Section(side.Plane))
            {
                face.Clear();
                face.AddRange(loop);
                foreach (var other in bounding)
                {
                    if (other.Plane == side.Plane)
                        continue;
                    Clip(face, clipped, m_planes[other.Plane], other.Positive);
                    (face, clipped) = (clipped, face);
                    if (face.Count < 3)
                        break;
                }

                corners.Clear();
                var sum = default(Colour);
                foreach (var (position, colour) in face)
                {
                    sum = new Colour(sum.R + colour.R, sum.G + colour.G, sum.B + colour.B, 1f);
                    if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], position) > m_weld * m_weld)
                        corners.Add(position);
                }

                while (corners.Count > 1 && Vector3.DistanceSquared(corners[0], corners[^1]) <= m_weld * m_weld)
                    corners.RemoveAt(corners.Count - 1);
                if (corners.Count < 3)
                    continue;
                Meet(corners, OnPlane(piece, plane, rim));
                var facing = side.Positive ? -plane.Normal : plane.Normal;
                MeshSlicer.AddFace(builder, corners, facing, (sum * (1f / face.Count)) with { A = 1f });
            }
        }
    }

    /// <summary>The shell's corners on a plane, each once: the ends of its edges where it was cut there.</summary>
    List<Vector3> OnPlane(Piece piece, Plane plane, List<Vector3> result)
    {
        result.Clear();
        var seen = new HashSet<Vector3>();
        foreach (var face in piece.Faces)
        {
            foreach (var corner in face)
            {
                if (MathF.Abs(Vector3.Dot(plane.Normal, corner.Position) + plane.D) <= m_onPlane && seen.Add(corner.Position))
                    result.Add(corner.Position);
            }
        }

        return result;
    }

    /// <summary>
    /// Puts into each edge of a face the shell's vertices that lie on it. The face runs along the whole mesh's
    /// triangles, which the shell holds in smaller parts; without its points the face would meet the shell in
    /// T-shaped joints, and those show as specks where the two fail to cover each other.
    /// </summary>
    void Meet(List<Vector3> face, List<Vector3> rim)
    {
        // A corner on the shell takes the shell's own point, which the cuts found in another order.
        var near = m_weld * m_weld * 100f;
        for (var i = 0; i < face.Count; i++)
        {
            foreach (var v in rim)
            {
                if (Vector3.DistanceSquared(v, face[i]) <= near)
                {
                    face[i] = v;
                    break;
                }
            }
        }

        var inserted = new List<(float T, Vector3 Point)>();
        for (var i = face.Count - 1; i >= 0; i--)
        {
            var a = face[i];
            var b = face[(i + 1) % face.Count];
            var edge = b - a;
            var lengthSquared = edge.LengthSquared();
            if (lengthSquared <= m_weld * m_weld)
                continue;
            inserted.Clear();
            foreach (var v in rim)
            {
                var t = Vector3.Dot(v - a, edge) / lengthSquared;
                if (t <= 0f || t >= 1f || Vector3.DistanceSquared(v, a) <= near || Vector3.DistanceSquared(v, b) <= near)
                    continue;
                if (Vector3.DistanceSquared(v, a + edge * t) <= near)
                    inserted.Add((t, v));
            }

            if (inserted.Count == 0)
                continue;
            inserted.Sort((x, y) => x.T.CompareTo(y.T));
            var at = i + 1;
            var last = a;
            foreach (var (_, point) in inserted)
            {
                if (Vector3.DistanceSquared(point, last) <= m_weld * m_weld)
                    continue;
                face.Insert(at++, point);
                last = point;
            }
        }
    }

    bool Touches(Piece piece, Plane plane)
    {
        foreach (var face in piece.Faces)
        {
            foreach (var corner in face)
            {
                if (MathF.Abs(Vector3.Dot(plane.Normal, corner.Position) + plane.D) <= m_onPlane)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Keeps the part of a polygon on one side of a plane (a convex cut of any polygon: Sutherland and Hodgman's).</summary>
    static void Clip(List<(Vector3 Position, Colour Colour)> polygon, List<(Vector3 Position, Colour Colour)> result, Plane plane, bool positive)
    {
        result.Clear();
        var sign = positive ? 1f : -1f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            var dp = sign * (Vector3.Dot(plane.Normal, p.Position) + plane.D);
            var dq = sign * (Vector3.Dot(plane.Normal, q.Position) + plane.D);
            if (dp >= 0f)
                result.Add(p);
            if (dp >= 0f != dq >= 0f)
            {
                var t = Math.Clamp(dp / (dp - dq), 0f, 1f);
                result.Add((Vector3.Lerp(p.Position, q.Position, t), Colour.Lerp(p.Colour, q.Colour, t)));
            }
        }
    }

    /// <summary>The loops where a plane meets the whole mesh, made once for each plane.</summary>
    List<List<(Vector3 Position, Colour Colour)>> Section(int id)
    {
        if (m_sections.TryGetValue(id, out var known))
            return known;
        var plane = m_planes[id];
        var mesh = m_solid;
        var vertices = mesh.Vertices;
        var hasColours = mesh.Colours.Length == vertices.Length;
        var distance = new float[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            distance[i] = Vector3.Dot(plane.Normal, vertices[i]) + plane.D;

        // Where the plane crosses each edge, once for both triangles that share it, so that the loops join exactly.
        var crossings = new Dictionary<(int, int), int>();
        var points = new List<(Vector3 Position, Colour Colour)>();
        int Crossing(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (crossings.TryGetValue(key, out var index))
                return index;
            // Taken from the lower end by position, so that a corner held twice (a hard edge) is crossed at exactly
            // the same point by both of its copies, and their edges join.
            var (from, to) = Before(vertices[key.Item1], vertices[key.Item2]) ? key : (key.Item2, key.Item1);
            var t = Math.Clamp(distance[from] / (distance[from] - distance[to]), 0f, 1f);
            var colour = hasColours ? Colour.Lerp(mesh.Colours[from], mesh.Colours[to], t) : Colour.White;
            points.Add((Vector3.Lerp(vertices[from], vertices[to], t), colour));
            crossings[key] = points.Count - 1;
            return points.Count - 1;
        }

        // Each crossed triangle gives one edge of a loop, run the same way round for every triangle. Edges join
        // where their ends meet, by position: a mesh with hard edges holds a corner once for each face.
        var edges = new List<(int From, int To)>();
        var starting = new Dictionary<(long, long, long), List<int>>();
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var pa = distance[a] >= 0f;
            var pb = distance[b] >= 0f;
            var pc = distance[c] >= 0f;
            if (pa == pb && pb == pc)
                continue;
            if (pa == pb)
                (a, b, c) = (c, a, b);
            else if (pa == pc)
                (a, b, c) = (b, c, a);
            var ab = Crossing(a, b);
            var ac = Crossing(a, c);
            var (from, to) = distance[a] >= 0f ? (ac, ab) : (ab, ac);
            if (Key(points[from].Position) == Key(points[to].Position))
                continue;
            var key = Key(points[from].Position);
            if (!starting.TryGetValue(key, out var list))
                starting[key] = list = new List<int>();
            list.Add(edges.Count);
            edges.Add((from, to));
        }

        var loops = new List<List<(Vector3 Position, Colour Colour)>>();
        var used = new bool[edges.Count];
        for (var start = 0; start < edges.Count; start++)
        {
            if (used[start])
                continue;
            var loop = new List<(Vector3 Position, Colour Colour)>();
            var first = Key(points[edges[start].From].Position);
            var at = start;
            var closed = false;
            while (true)
            {
                used[at] = true;
                loop.Add(points[edges[at].From]);
                var end = Key(points[edges[at].To].Position);
                if (end == first)
                {
                    closed = true;
                    break;
                }

                at = MeshSlicer.FirstUnused(starting, end, used);
                if (at < 0)
                    break;
            }

            if (closed && loop.Count >= 3)
                loops.Add(loop);
        }

        m_sections[id] = loops;
        return loops;
    }

    static bool Before(Vector3 a, Vector3 b) => a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z <= b.Z;

    (long, long, long) Key(Vector3 p) =>
        ((long)MathF.Round(p.X / m_join), (long)MathF.Round(p.Y / m_join), (long)MathF.Round(p.Z / m_join));
}
