namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Judges a built skin against the particles it was last built over: every triangle's edges span less than two of the
/// cells the skin is meant to have, and every corner lies where some particle's bump reaches. A skin laid on coarser
/// cells, one that joins far-apart points, or one left over from liquid that has moved on shows as shards and slabs
/// over the scene, and fails one or the other.
/// </summary>
public static class FluidSkinCheck
{
    /// <summary>
    /// The first fault of the triangles in the first <paramref name="indexCount"/> indices, described, or null when
    /// the skin holds. The vertices and indices are the skin's as drawn; <paramref name="particleRadius"/> is the
    /// solver's, and with the skin's own settings it gives the cells the skin is meant to have.
    /// </summary>
    public static string? FirstFault(FluidSurface skin, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, int indexCount, float particleRadius)
    {
        var particles = skin.Particles;
        var cell = particleRadius * skin.CellSize;
        var bound = 2f * cell;
        // A bump reaches at least two cells.
        var reach = MathF.Max(particleRadius * skin.Reach, bound);
        indexCount = Math.Min(indexCount, indices.Length);
        if (indexCount <= 0)
            return null;
        var near = new Buckets(particles, reach);
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                int from = indices[i + k], to = indices[i + (k + 1) % 3];
                if ((uint)from >= (uint)vertices.Length || (uint)to >= (uint)vertices.Length)
                    return $"a triangle names vertex {Math.Max(from, to)} of {vertices.Length}";
                var a = vertices[from];
                var b = vertices[to];
                if (!(Vector3.Distance(a, b) < bound))
                    return $"a triangle's edge runs from {a} to {b}, over two cells of {cell:0.###}";
                if (!near.Reaches(a))
                    return $"a vertex at {a} lies beyond the reach {reach:0.###} of every particle";
            }
        }

        return null;
    }

    // The particles in cubes as wide as the reach, so that a corner looks only at the 27 cubes around its own.
    readonly struct Buckets
    {
        readonly Dictionary<(int, int, int), List<Vector3>> m_cubes;
        readonly float m_reach;

        public Buckets(ReadOnlySpan<Vector3> particles, float reach)
        {
            m_reach = reach;
            m_cubes = new Dictionary<(int, int, int), List<Vector3>>();
            foreach (var p in particles)
            {
                var key = Cube(p);
                if (!m_cubes.TryGetValue(key, out var list))
                    m_cubes[key] = list = new List<Vector3>();
                list.Add(p);
            }
        }

        (int, int, int) Cube(Vector3 p) =>
            ((int)MathF.Floor(p.X / m_reach), (int)MathF.Floor(p.Y / m_reach), (int)MathF.Floor(p.Z / m_reach));

        public bool Reaches(Vector3 vertex)
        {
            var (x, y, z) = Cube(vertex);
            var r2 = m_reach * m_reach;
            for (var dz = -1; dz <= 1; dz++)
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (!m_cubes.TryGetValue((x + dx, y + dy, z + dz), out var list))
                            continue;
                        foreach (var p in list)
                        {
                            if (Vector3.DistanceSquared(p, vertex) < r2)
                                return true;
                        }
                    }

            return false;
        }
    }
}
