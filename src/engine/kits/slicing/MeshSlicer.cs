using System.Runtime.CompilerServices;
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// Cuts a mesh along a plane into two pieces and closes each with a flat face where it was cut, so that the pieces
/// look solid. It always answers: a plane that misses the mesh (or only touches it) answers "not cut".
/// </summary>
public static class MeshSlicer
{
    /// <summary>
    /// Cuts <paramref name="mesh"/> by <paramref name="plane"/>, both in the mesh's own space. The cut faces take
    /// <paramref name="capColour"/> in their vertices, or the colour of the cut surface when it is null.
    /// </summary>
    // A cut is made within the frame of the blow: optimised from the first call, not after warming up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshSlice Slice(Mesh mesh, Plane plane, Colour? capColour = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var normal = plane.Normal;
        var length = normal.Length();
        if (length < 1e-12f || mesh.Indices.Length < 3 || !float.IsFinite(length) || !float.IsFinite(plane.D))
            return MeshSlice.NotCut;
        normal /= length;
        var d = plane.D / length;

        var vertices = mesh.Vertices;
        var count = vertices.Length;
        var distance = new float[count];
        var positives = 0;
        var negatives = 0;
        var size = mesh.Bounds.Size;
        // What counts as on the plane scales with the mesh, so that huge and tiny meshes cut alike.
        var epsilon = MathF.Max(1e-6f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 1e-5f);
        for (var i = 0; i < count; i++)
        {
            distance[i] = Vector3.Dot(normal, vertices[i]) + d;
            if (distance[i] > epsilon)
                positives++;
            else if (distance[i] < -epsilon)
                negatives++;
        }

        if (positives == 0 || negatives == 0)
            return MeshSlice.NotCut;

        var cutter = new Cutter(mesh, distance, normal, capColour, epsilon);
        cutter.Run();
        var positive = cutter.Positive.Build(mesh.Name + " +");
        var negative = cutter.Negative.Build(mesh.Name + " -");
        if (positive.TriangleCount == 0 || negative.TriangleCount == 0)
            return MeshSlice.NotCut;
        return new MeshSlice(true, positive, negative);
    }

    /// <summary>
    /// Fills a closed loop on a plane with a flat face looking along <paramref name="facing"/>: normals along it,
    /// the colour given and the loop's own coordinates in the plane as texture coordinates.
    /// </summary>
    internal static void AddFace(MeshBuilder builder, IReadOnlyList<Vector3> loop, Vector3 facing, Colour colour)
    {
        var u = Vector3.Normalize(Vector3.Cross(facing, MathF.Abs(facing.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var w = Vector3.Cross(facing, u);
        var flat = new Vector2[loop.Count];
        for (var i = 0; i < loop.Count; i++)
            flat[i] = new Vector2(Vector3.Dot(loop[i], u), Vector3.Dot(loop[i], w));
        var triangles = Triangulator.Triangulate(flat);
        var first = builder.VertexCount;
        for (var i = 0; i < loop.Count; i++)
            builder.AddVertex(loop[i], facing, colour, flat[i]);
        // The triangles turn counter-clockwise in (u, w), and u, w and the facing make a right-handed frame, so
        // each already looks along the facing. Its own normal would not do: the loop lies on the plane only
        // within a tolerance, and a sliver's normal can point either way.
        for (var t = 0; t + 2 < triangles.Count; t += 3)
            builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
    }

    /// <summary>One cut in progress: the two pieces being built and the edges along the cut.</summary>
    sealed class Cutter
    {
        readonly Mesh m_mesh;
        readonly float[] m_distance;
        readonly Vector3 m_normal;
        readonly Colour? m_capColour;
        readonly float m_weld;
        readonly int[] m_positiveIndex;
        readonly int[] m_negativeIndex;
        readonly Dictionary<(int, int), (int Positive, int Negative)> m_crossings = new();
        readonly List<(Vector3 From, Vector3 To)> m_positiveRim = new();
        readonly List<(Vector3 From, Vector3 To)> m_negativeRim = new();
        Colour m_cutColourSum;
        int m_cutColourCount;

        public Cutter(Mesh mesh, float[] distance, Vector3 normal, Colour? capColour, float weld)
        {
            m_mesh = mesh;
            m_distance = distance;
            m_normal = normal;
            m_capColour = capColour;
            m_weld = weld * 10f;
            m_positiveIndex = new int[mesh.Vertices.Length];
            m_negativeIndex = new int[mesh.Vertices.Length];
            Array.Fill(m_positiveIndex, -1);
            Array.Fill(m_negativeIndex, -1);
        }

        public MeshBuilder Positive { get; } = new();

        public MeshBuilder Negative { get; } = new();

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run()
        {
            var indices = m_mesh.Indices;
            for (var t = 0; t + 2 < indices.Length; t += 3)
                CutTriangle(indices[t], indices[t + 1], indices[t + 2]);
            var colour = m_capColour ?? (m_cutColourCount > 0 ? (m_cutColourSum * (1f / m_cutColourCount)) with { A = 1f } : Maths.Colour.White);
            Cap(Positive, m_positiveRim, -m_normal, colour);
            Cap(Negative, m_negativeRim, m_normal, colour);
        }

        bool IsPositive(int v) => m_distance[v] >= 0f;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void CutTriangle(int a, int b, int c)
        {
            var pa = IsPositive(a);
            var pb = IsPositive(b);
            var pc = IsPositive(c);
            if (pa == pb && pb == pc)
            {
                var builder = pa ? Positive : Negative;
                var map = pa ? m_positiveIndex : m_negativeIndex;
                builder.AddTriangle(Keep(builder, map, a), Keep(builder, map, b), Keep(builder, map, c));
                return;
            }

            // Turn the triangle so that its lone vertex comes first; the winding stays.
            if (pa == pb)
                (a, b, c) = (c, a, b);
            else if (pa == pc)
                (a, b, c) = (b, c, a);
            var lonePositive = IsPositive(a);
            var ab = Crossing(a, b);
            var ac = Crossing(a, c);
            var lone = lonePositive ? Positive : Negative;
            var pair = lonePositive ? Negative : Positive;
            var loneMap = lonePositive ? m_positiveIndex : m_negativeIndex;
            var pairMap = lonePositive ? m_negativeIndex : m_positiveIndex;
            var abLone = lonePositive ? ab.Positive : ab.Negative;
            var acLone = lonePositive ? ac.Positive : ac.Negative;
            var abPair = lonePositive ? ab.Negative : ab.Positive;
            var acPair = lonePositive ? ac.Negative : ac.Positive;

            AddIfSound(lone, Keep(lone, loneMap, a), abLone, acLone);
            var kb = Keep(pair, pairMap, b);
            var kc = Keep(pair, pairMap, c);
            AddIfSound(pair, abPair, kb, kc);
            AddIfSound(pair, abPair, kc, acPair);

            // The lone side's rim runs ab to ac; its cap needs the edge the other way, and the pair's cap this way.
            var pab = lone.PositionOf(abLone);
            var pac = lone.PositionOf(acLone);
            if (Vector3.DistanceSquared(pab, pac) <= m_weld * m_weld * 1e-4f)
                return;
            (lonePositive ? m_positiveRim : m_negativeRim).Add((pac, pab));
            (lonePositive ? m_negativeRim : m_positiveRim).Add((pab, pac));
        }

        static void AddIfSound(MeshBuilder builder, int a, int b, int c)
        {
            var n = Vector3.Cross(builder.PositionOf(b) - builder.PositionOf(a), builder.PositionOf(c) - builder.PositionOf(a));
            if (n.LengthSquared() > 1e-24f)
                builder.AddTriangle(a, b, c);
        }

        int Keep(MeshBuilder builder, int[] map, int v)
        {
            if (map[v] >= 0)
                return map[v];
            var m = m_mesh;
            map[v] = builder.AddVertex(m.Vertices[v], Normal(v), ColourOf(v), Uv(v));
            return map[v];
        }

        (int Positive, int Negative) Crossing(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (m_crossings.TryGetValue(key, out var known))
                return known;
            var da = m_distance[a];
            var db = m_distance[b];
            var t = Math.Clamp(da / (da - db), 0f, 1f);
            var m = m_mesh;
            var position = Vector3.Lerp(m.Vertices[a], m.Vertices[b], t);
            var normal = Vector3.Lerp(Normal(a), Normal(b), t);
            normal = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Normal(a);
            var colour = Maths.Colour.Lerp(ColourOf(a), ColourOf(b), t);
            var uv = Vector2.Lerp(Uv(a), Uv(b), t);
            m_cutColourSum = new Colour(m_cutColourSum.R + colour.R, m_cutColourSum.G + colour.G, m_cutColourSum.B + colour.B, 1f);
            m_cutColourCount++;
            var result = (Positive.AddVertex(position, normal, colour, uv), Negative.AddVertex(position, normal, colour, uv));
            m_crossings[key] = result;
            return result;
        }

        Vector3 Normal(int v) => m_mesh.Normals.Length == m_mesh.Vertices.Length ? m_mesh.Normals[v] : Vector3.UnitY;

        Colour ColourOf(int v) => m_mesh.Colours.Length == m_mesh.Vertices.Length ? m_mesh.Colours[v] : Maths.Colour.White;

        Vector2 Uv(int v) => m_mesh.Uvs.Length == m_mesh.Vertices.Length ? m_mesh.Uvs[v] : Vector2.Zero;

        /// <summary>Joins the rim's edges into loops and fills each with a flat face looking along <paramref name="facing"/>.</summary>
        void Cap(MeshBuilder builder, List<(Vector3 From, Vector3 To)> rim, Vector3 facing, Colour colour)
        {
            if (rim.Count < 3)
                return;
            var next = new Dictionary<(long, long, long), List<int>>();
            for (var i = 0; i < rim.Count; i++)
            {
                var key = Key(rim[i].From);
                if (!next.TryGetValue(key, out var list))
                    next[key] = list = new List<int>();
                list.Add(i);
            }

            var used = new bool[rim.Count];
            var loop = new List<Vector3>();
            for (var start = 0; start < rim.Count; start++)
            {
                if (used[start])
                    continue;
                loop.Clear();
                var at = start;
                var closed = false;
                for (var guard = 0; guard <= rim.Count; guard++)
                {
                    used[at] = true;
                    loop.Add(rim[at].From);
                    var toKey = Key(rim[at].To);
                    if (toKey == Key(rim[start].From) && loop.Count >= 3)
                    {
                        closed = true;
                        break;
                    }

                    var found = FirstUnused(next, toKey, used);
                    if (found < 0)
                        break;
                    at = found;
                }

                if (closed)
                    AddFace(builder, loop, facing, colour);
            }
        }

        (long, long, long) Key(Vector3 p) =>
            ((long)MathF.Round(p.X / m_weld), (long)MathF.Round(p.Y / m_weld), (long)MathF.Round(p.Z / m_weld));
    }

    /// <summary>The first segment that starts at <paramref name="key"/> and is not yet in a loop, or -1.</summary>
    internal static int FirstUnused(Dictionary<(long, long, long), List<int>> starting, (long, long, long) key, bool[] used)
    {
        if (starting.TryGetValue(key, out var candidates))
        {
            foreach (var candidate in candidates)
            {
                if (!used[candidate])
                    return candidate;
            }
        }

        return -1;
    }
}
