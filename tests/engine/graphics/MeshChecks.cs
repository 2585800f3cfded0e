using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

/// <summary>Measures of a mesh that tests compare: enclosed volume, openness, winding.</summary>
public static class MeshChecks
{
    /// <summary>Signed volume by the divergence theorem; positive when every face looks outward.</summary>
    public static float Volume(Mesh mesh)
    {
        var v = 0.0;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }

        return (float)v;
    }

    /// <summary>Edges (by welded position) that are not met exactly once in each direction: 0 for a closed, consistently wound surface.</summary>
    public static int OpenEdges(Mesh mesh)
    {
        var edges = new Dictionary<(long, long), int>();
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = Key(mesh.Vertices[mesh.Indices[i + k]]);
                var b = Key(mesh.Vertices[mesh.Indices[i + (k + 1) % 3]]);
                if (a == b)
                    continue;
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        }

        var open = 0;
        foreach (var ((a, b), count) in edges)
        {
            if (edges.GetValueOrDefault((b, a)) != count)
                open++;
        }

        return open;
    }

    /// <summary>Triangles whose stored vertex normals point against their winding.</summary>
    public static int MisturnedTriangles(Mesh mesh)
    {
        var bad = 0;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Indices[i];
            var b = mesh.Indices[i + 1];
            var c = mesh.Indices[i + 2];
            var n = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            if (n.LengthSquared() < 1e-14f)
                continue;
            var stored = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            if (Vector3.Dot(n, stored) <= 0f)
                bad++;
        }

        return bad;
    }

    static long Key(Vector3 p)
    {
        long Q(float f) => (long)MathF.Round(f * 1e4f) & 0x1FFFFF;
        return (Q(p.X) << 42) | (Q(p.Y) << 21) | Q(p.Z);
    }
}
