namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Turns a cloud of particles into one smooth, closed skin: each particle adds a soft bump to a density field on
/// a grid, and a surface is laid where the density crosses a threshold, one vertex per grid cell that the
/// surface passes through and one quad per crossed grid edge. Neighbours closer than about two diameters run
/// together into one body, as a liquid does; a lone drop stays a round bead. The arrays are reused frame to frame.
/// The grid is held in bricks of 8 by 8 by 8 points, and only the bricks that some bump reaches are laid out, so that
/// a pour spread wide over the table, or drops falling far off it, keep the same fine cells as a pool in the mould:
/// a grid that had to be one box round all of them would need cells too coarse for the liquid, which then shows as
/// slabs and spikes.
/// </summary>
public sealed class FluidSurface
{
    /// <summary>The density the surface follows; one particle's bump peaks at 1.</summary>
    const float Iso = 0.4f;

    const int BrickSide = 8;
    const int BrickPoints = BrickSide * BrickSide * BrickSide;

    /// <summary>
    /// The most bricks of grid a build lays out. A particle whose bump would need more is left out of the skin (see
    /// <see cref="Dropped"/>); the particles come in the order they were poured, so that what is left out is the
    /// last of a far spray of drops, never the cells of the liquid that is there.
    /// </summary>
    public const int MaxBricks = 768;

    // This build's bricks, the thread's own (below), as the threads that share the filling read them: brick b's
    // points are those from b * BrickPoints on, x fastest, then y, then z.
    float[] m_field = Array.Empty<float>();
    Vector3[] m_tint = Array.Empty<Vector3>();
    int[] m_vertexOfCell = Array.Empty<int>();

    // The bricks are the largest thing a build uses, and a pour spreads over more of them as it goes: grown as
    // needed, they would be made again several times in a pour's frames, megabytes at a time, and again for the
    // station of every level. So the thread that builds surfaces (the engine's) keeps room for the most bricks a
    // build uses, made once, before the first pour; each build clears the bricks it lays out.
    [ThreadStatic]
    static Grid? t_grid;

    sealed class Grid
    {
        public readonly float[] Field = new float[MaxBricks * BrickPoints];
        public readonly Vector3[] Tint = new Vector3[MaxBricks * BrickPoints];
        public readonly int[] VertexOfCell = new int[MaxBricks * BrickPoints];
    }

    // The bricks laid out this build, by their place on the grid, and each one's place and neighbours.
    readonly Dictionary<long, int> m_brickOf = new();
    readonly (int X, int Y, int Z)[] m_brickAt = new (int, int, int)[MaxBricks];
    // For brick b, from b * 27 on, the bricks round it, one step of -1, 0 or 1 in x, y and z; -1 for none laid out.
    readonly int[] m_around = new int[MaxBricks * 27];
    int m_brickCount;

    // The particles whose bumps reach each brick, in the particles' order: those of brick b lie from
    // m_brickFirst[b] up to m_brickFirst[b + 1] in m_brickBumps.
    readonly int[] m_brickFirst = new int[MaxBricks + 1];
    int[] m_brickBumps = Array.Empty<int>();
    int[] m_pairBrick = Array.Empty<int>();
    int[] m_pairBump = Array.Empty<int>();
    int m_pairCount;

    Vector3[] m_sums = Array.Empty<Vector3>();
    int[] m_neighbours = Array.Empty<int>();
    Vector3[] m_vertices = new Vector3[256];
    Vector3[] m_normals = new Vector3[256];
    Colour[] m_colours = new Colour[256];
    int[] m_indices = new int[1024];

    // The particles of the build being filled in, as the threads that share the filling read them.
    Vector3[] m_bumps = Array.Empty<Vector3>();
    int m_particleCount;
    Vector3[] m_bumpTints = Array.Empty<Vector3>();
    float m_bumpReach;
    // The runs of bricks, in their order, that the running phase of the build is cut into.
    int m_slabs;
    Action<int, int>? m_splatSlab;
    Action<int, int>? m_placeSlab;
    SkinSlab[] m_skinSlabs = Array.Empty<SkinSlab>();

    // For each run of bricks, the number of its first vertex; for each brick, its run.
    readonly int[] m_slabBase = new int[MaxSlabs];
    readonly int[] m_brickSlab = new int[MaxBricks];

    /// <summary>The most runs of bricks that the filling is cut into for the fluid's threads.</summary>
    const int MaxSlabs = 16;
    float m_cell;

    /// <summary>How far one particle's bump reaches, in particle radii.</summary>
    public float Reach { get; set; } = 2.6f;

    /// <summary>Grid cell size, in particle radii: smaller is rounder and slower.</summary>
    public float CellSize { get; set; } = 1f;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The cell size the last build used.</summary>
    public float CellWidth { get; private set; }

    /// <summary>The bricks of grid the last build laid out.</summary>
    public int Bricks => m_brickCount;

    /// <summary>The particles the last build left out of the skin, for want of room in <see cref="MaxBricks"/>.</summary>
    public int Dropped { get; private set; }

    /// <summary>Where the particles stood that the skin was last built over, to judge it against them.</summary>
    public ReadOnlySpan<Vector3> Particles => m_bumps.AsSpan(0, m_particleCount);

    public Vector3[] Vertices => m_vertices;

    public Vector3[] Normals => m_normals;

    public Colour[] Colours => m_colours;

    public int[] Indices => m_indices;

    /// <summary>Makes the calling thread's grid now, so that the first pour does not make it in one of its frames.</summary>
    public static void ReserveGrid() => t_grid ??= new Grid();

    /// <param name="workers">Threads to share the field's filling with; none fills it on the caller alone, alike.</param>
    public void Build(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Colour> colours, float particleRadius, FluidWorkers? workers = null)
    {
        VertexCount = 0;
        IndexCount = 0;
        Dropped = 0;
        m_brickCount = 0;
        m_particleCount = 0;
        CellWidth = 0f;
        if (positions.Length == 0 || particleRadius <= 0f)
            return;
        m_cell = particleRadius * CellSize;
        CellWidth = m_cell;
        // A bump must span at least two cells, or the grid drops particles between its points.
        m_bumpReach = MathF.Max(particleRadius * Reach, m_cell * 2f);
        var grid = t_grid ??= new Grid();
        m_field = grid.Field;
        m_tint = grid.Tint;
        m_vertexOfCell = grid.VertexOfCell;

        LayBricks(positions, colours);
        if (m_brickCount == 0)
            return;
        // A few particles fill too little to be worth sharing among the threads; the skin comes out the same.
        if (positions.Length < MinSharedParticles)
            workers = null;
        m_slabs = workers == null || workers.Lanes == 1 ? 1 : Math.Min(m_brickCount, MaxSlabs);
        for (var s = 0; s < m_slabs; s++)
        {
            for (var b = SlabFirst(s); b < SlabFirst(s + 1); b++)
                m_brickSlab[b] = s;
        }
        if (m_skinSlabs.Length < m_slabs)
        {
            var grown = new SkinSlab[m_slabs];
            for (var s = 0; s < m_slabs; s++)
                grown[s] = s < m_skinSlabs.Length ? m_skinSlabs[s] : new SkinSlab();
            m_skinSlabs = grown;
        }

        if (m_slabs == 1)
            SplatSlab(0, 0);
        else
            workers!.Run(m_slabs, m_splatSlab ??= SplatSlab);
        PlaceVertices(workers);
        JoinQuads();
        Smooth();
    }

    // The first brick of a run of them; the runs follow one another in the bricks' order.
    int SlabFirst(int slab) => (int)((long)m_brickCount * slab / m_slabs);

    /// <summary>The fewest particles whose filling is shared among the fluid's threads.</summary>
    const int MinSharedParticles = 64;

    // The points of the grid, counted in cells from the world's origin, that one bump reaches along an axis.
    (int First, int Last) Span(float centre)
    {
        return ((int)MathF.Ceiling((centre - m_bumpReach) / m_cell), (int)MathF.Floor((centre + m_bumpReach) / m_cell));
    }

    // Beyond this many cells from the origin a particle is taken to have left the scene, and is not skinned.
    const float FarPoints = 1 << 22;

    // Lays out the bricks that each particle's bump reaches, and with them those one point lower in each axis: the
    // cell, or an edge, that starts one point before a reached point ends on it, and so is looked at from the brick it
    // starts in. Lists each brick's particles, in their order, so that every point adds up its bumps in one order
    // however the bricks are shared among the fluid's threads.
    void LayBricks(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Colour> colours)
    {
        var n = positions.Length;
        if (m_bumps.Length < n)
        {
            // Room to spare, as a pour's particles grow in number frame by frame.
            var size = Math.Max(n, m_bumps.Length * 2);
            m_bumps = new Vector3[size];
            m_bumpTints = new Vector3[size];
        }

        m_particleCount = n;

        m_brickOf.Clear();
        m_pairCount = 0;
        var reachInCells = m_bumpReach / m_cell;
        var last = (Lo: (X: 1, Y: 1, Z: 1), Hi: (X: 0, Y: 0, Z: 0));
        for (var i = 0; i < n; i++)
        {
            var p = positions[i];
            m_bumps[i] = p;
            m_bumpTints[i] = i < colours.Length ? new Vector3(colours[i].R, colours[i].G, colours[i].B) : Vector3.One;
            var q = p / m_cell;
            if (!(MathF.Abs(q.X) < FarPoints && MathF.Abs(q.Y) < FarPoints && MathF.Abs(q.Z) < FarPoints) || reachInCells > FarPoints)
            {
                Dropped++;
                continue;
            }

            var (x0, x1) = Span(p.X);
            var (y0, y1) = Span(p.Y);
            var (z0, z1) = Span(p.Z);
            if (x0 > x1 || y0 > y1 || z0 > z1)
                continue;
            var lo = ((x0 - 1) >> 3, (y0 - 1) >> 3, (z0 - 1) >> 3);
            var hi = (x1 >> 3, y1 >> 3, z1 >> 3);
            // Most particles lie beside the one before them, in bricks already laid out for it.
            if (lo != last.Lo || hi != last.Hi)
            {
                var needed = 0;
                for (var bz = lo.Item3; bz <= hi.Item3; bz++)
                    for (var by = lo.Item2; by <= hi.Item2; by++)
                        for (var bx = lo.Item1; bx <= hi.Item1; bx++)
                            if (!m_brickOf.ContainsKey(Key(bx, by, bz)))
                                needed++;
                if (m_brickCount + needed > MaxBricks)
                {
                    Dropped++;
                    continue;
                }

                for (var bz = lo.Item3; bz <= hi.Item3; bz++)
                {
                    for (var by = lo.Item2; by <= hi.Item2; by++)
                    {
                        for (var bx = lo.Item1; bx <= hi.Item1; bx++)
                        {
                            var key = Key(bx, by, bz);
                            if (m_brickOf.ContainsKey(key))
                                continue;
                            m_brickOf[key] = m_brickCount;
                            m_brickAt[m_brickCount++] = (bx, by, bz);
                        }
                    }
                }

                last = (lo, hi);
            }

            // The bump's own bricks, not the lower ones laid out only to be looked at.
            for (var bz = z0 >> 3; bz <= hi.Item3; bz++)
            {
                for (var by = y0 >> 3; by <= hi.Item2; by++)
                {
                    for (var bx = x0 >> 3; bx <= hi.Item1; bx++)
                    {
                        if (m_pairCount == m_pairBrick.Length)
                        {
                            Array.Resize(ref m_pairBrick, Math.Max(1024, m_pairCount * 2));
                            Array.Resize(ref m_pairBump, m_pairBrick.Length);
                        }

                        m_pairBrick[m_pairCount] = m_brickOf[Key(bx, by, bz)];
                        m_pairBump[m_pairCount++] = i;
                    }
                }
            }
        }

        // Each brick's particles, gathered in the order they were listed.
        var first = m_brickFirst;
        Array.Clear(first, 0, m_brickCount + 1);
        for (var k = 0; k < m_pairCount; k++)
            first[m_pairBrick[k] + 1]++;
        for (var b = 0; b < m_brickCount; b++)
            first[b + 1] += first[b];
        if (m_brickBumps.Length < m_pairCount)
            m_brickBumps = new int[m_pairBrick.Length];
        for (var k = 0; k < m_pairCount; k++)
            m_brickBumps[first[m_pairBrick[k]]++] = m_pairBump[k];
        for (var b = m_brickCount; b > 0; b--)
            first[b] = first[b - 1];
        first[0] = 0;

        for (var b = 0; b < m_brickCount; b++)
        {
            var (bx, by, bz) = m_brickAt[b];
            var around = b * 27;
            for (var dz = -1; dz <= 1; dz++)
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                        m_around[around++] = m_brickOf.TryGetValue(Key(bx + dx, by + dy, bz + dz), out var other) ? other : -1;
        }
    }

    // A brick's key: 21 bits of each of its x, y and z, offset to be positive.
    const long KeyBias = 1 << 20;

    static long Key(int x, int y, int z) => (x + KeyBias) | (y + KeyBias) << 21 | (z + KeyBias) << 42;

    // Relaxes each vertex half-way towards its neighbours and takes its normal from the faces round it, so that the
    // grid's steps melt into a rounded, liquid skin.
    void Smooth()
    {
        var count = VertexCount;
        if (m_sums.Length < count)
        {
            m_sums = new Vector3[m_vertices.Length];
            m_neighbours = new int[m_vertices.Length];
        }

        Array.Clear(m_sums, 0, count);
        Array.Clear(m_neighbours, 0, count);
        for (var i = 0; i < IndexCount; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                int a = m_indices[i + k], b = m_indices[i + (k + 1) % 3];
                m_sums[a] += m_vertices[b];
                m_sums[b] += m_vertices[a];
                m_neighbours[a]++;
                m_neighbours[b]++;
            }
        }

        for (var v = 0; v < count; v++)
        {
            if (m_neighbours[v] > 0)
                m_vertices[v] = Vector3.Lerp(m_vertices[v], m_sums[v] / m_neighbours[v], 0.5f);
            m_sums[v] = Vector3.Zero;
        }

        for (var i = 0; i < IndexCount; i += 3)
        {
            int a = m_indices[i], b = m_indices[i + 1], c = m_indices[i + 2];
            var face = Vector3.Cross(m_vertices[b] - m_vertices[a], m_vertices[c] - m_vertices[a]);
            m_sums[a] += face;
            m_sums[b] += face;
            m_sums[c] += face;
        }

        for (var v = 0; v < count; v++)
        {
            if (m_sums[v].LengthSquared() > 1e-14f)
                m_normals[v] = Vector3.Normalize(m_sums[v]);
        }
    }

    // Clears the bricks of one run and adds into each the bumps of its particles, in their order.
    void SplatSlab(int slab, int lane)
    {
        var reach = m_bumpReach;
        var inverseReach = 1f / (reach * reach);
        var cell = m_cell;
        for (int b = SlabFirst(slab), end = SlabFirst(slab + 1); b < end; b++)
        {
            // The cells' vertices need no clearing: only a cell that the surface crosses is ever asked for its vertex,
            // and each of those gets one in this build.
            var start = b * BrickPoints;
            Array.Clear(m_field, start, BrickPoints);
            Array.Clear(m_tint, start, BrickPoints);
            var (bx, by, bz) = m_brickAt[b];
            int ox = bx * BrickSide, oy = by * BrickSide, oz = bz * BrickSide;
            for (var k = m_brickFirst[b]; k < m_brickFirst[b + 1]; k++)
            {
                var n = m_brickBumps[k];
                var p = m_bumps[n];
                var c = m_bumpTints[n];
                var (x0, x1) = Span(p.X);
                var (y0, y1) = Span(p.Y);
                var (z0, z1) = Span(p.Z);
                x0 = Math.Max(x0, ox) - ox;
                x1 = Math.Min(x1, ox + BrickSide - 1) - ox;
                y0 = Math.Max(y0, oy) - oy;
                y1 = Math.Min(y1, oy + BrickSide - 1) - oy;
                z0 = Math.Max(z0, oz) - oz;
                z1 = Math.Min(z1, oz + BrickSide - 1) - oz;
                for (var z = z0; z <= z1; z++)
                {
                    var dz = (oz + z) * cell - p.Z;
                    for (var y = y0; y <= y1; y++)
                    {
                        var dy = (oy + y) * cell - p.Y;
                        var dyz = dy * dy + dz * dz;
                        var row = start + (z * BrickSide + y) * BrickSide;
                        for (var x = x0; x <= x1; x++)
                        {
                            var dx = (ox + x) * cell - p.X;
                            var q = 1f - (dx * dx + dyz) * inverseReach;
                            if (q <= 0f)
                                continue;
                            var w = q * q * q;
                            m_field[row + x] += w;
                            m_tint[row + x] += c * w;
                        }
                    }
                }
            }
        }
    }

    // The brick, and the point in it, of a point given within one step outside brick b.
    (int Brick, int Point) Near(int b, int x, int y, int z)
    {
        var dx = x < 0 ? -1 : x >= BrickSide ? 1 : 0;
        var dy = y < 0 ? -1 : y >= BrickSide ? 1 : 0;
        var dz = z < 0 ? -1 : z >= BrickSide ? 1 : 0;
        var other = m_around[b * 27 + (dz + 1) * 9 + (dy + 1) * 3 + dx + 1];
        return (other, ((z & 7) * BrickSide + (y & 7)) * BrickSide + (x & 7));
    }

    float FieldNear(int b, int x, int y, int z)
    {
        var (other, point) = Near(b, x, y, z);
        return other < 0 ? 0f : m_field[other * BrickPoints + point];
    }

    // One vertex per cell that the surface crosses, at the mean of the crossings on the cell's edges. Each run of
    // bricks numbers its vertices apart, and the runs' vertices follow one another, as one pass would number them.
    void PlaceVertices(FluidWorkers? workers)
    {
        if (m_slabs == 1)
            PlaceSlab(0, 0);
        else
            workers!.Run(m_slabs, m_placeSlab ??= PlaceSlab);

        var count = VertexCount;
        for (var s = 0; s < m_slabs; s++)
        {
            m_slabBase[s] = count;
            count += m_skinSlabs[s].Count;
        }

        GrowVertices(count);
        for (var s = 0; s < m_slabs; s++)
        {
            var slab = m_skinSlabs[s];
            slab.Vertices.AsSpan(0, slab.Count).CopyTo(m_vertices.AsSpan(VertexCount));
            slab.Normals.AsSpan(0, slab.Count).CopyTo(m_normals.AsSpan(VertexCount));
            slab.Colours.AsSpan(0, slab.Count).CopyTo(m_colours.AsSpan(VertexCount));
            VertexCount += slab.Count;
        }
    }

    const int Padded = BrickSide + 1;
    const int PaddedRows = Padded * Padded;
    const byte RowOutside = 0, RowInside = 1, RowMixed = 2;

    // For brick b, from b * PaddedRows on, each row along x of its points and the next one beyond (by y, then z, from
    // 0 to BrickSide), and one point further in x: all outside the liquid, all inside, or some of each.
    readonly byte[] m_rowState = new byte[MaxBricks * PaddedRows];

    void PlaceSlab(int index, int lane)
    {
        var slab = m_skinSlabs[index];
        slab.Count = 0;
        var field = slab.Field;
        var tints = slab.Tint;
        Span<float> corner = stackalloc float[8];
        Span<int> at = stackalloc int[8];
        for (var k = 0; k < 8; k++)
            at[k] = ((k >> 2) * Padded + ((k >> 1) & 1)) * Padded + (k & 1);
        for (int b = SlabFirst(index), end = SlabFirst(index + 1); b < end; b++)
        {
            // The brick's points and, one further in x, y and z, its neighbours' that its cells end on; and of each
            // row of them, whether all lie outside the liquid, all inside, or some of each.
            var rows = b * PaddedRows;
            var mixedRows = 0;
            for (var z = 0; z < Padded; z++)
            {
                for (var y = 0; y < Padded; y++)
                {
                    var i = (z * Padded + y) * Padded;
                    var (other, point) = Near(b, 0, y, z);
                    if (other < 0)
                    {
                        field.AsSpan(i, BrickSide).Clear();
                        tints.AsSpan(i, BrickSide).Clear();
                    }
                    else
                    {
                        m_field.AsSpan(other * BrickPoints + point, BrickSide).CopyTo(field.AsSpan(i));
                        m_tint.AsSpan(other * BrickPoints + point, BrickSide).CopyTo(tints.AsSpan(i));
                    }

                    (other, point) = Near(b, BrickSide, y, z);
                    field[i + BrickSide] = other < 0 ? 0f : m_field[other * BrickPoints + point];
                    tints[i + BrickSide] = other < 0 ? Vector3.Zero : m_tint[other * BrickPoints + point];
                    var inside = 0;
                    for (var x = 0; x < Padded; x++)
                    {
                        if (field[i + x] > Iso)
                            inside++;
                    }

                    var state = inside == 0 ? RowOutside : inside == Padded ? RowInside : RowMixed;
                    m_rowState[rows + z * Padded + y] = state;
                    if (state == RowMixed)
                        mixedRows++;
                }
            }

            var (bx, by, bz) = m_brickAt[b];
            var brickCorner = new Vector3(bx, by, bz) * BrickSide;
            for (var z = 0; z < BrickSide; z++)
            {
                for (var y = 0; y < BrickSide; y++)
                {
                    // A row of cells whose corners' rows all lie on one side of the surface has no crossing.
                    var row = rows + z * Padded + y;
                    var state = m_rowState[row];
                    if (state != RowMixed && m_rowState[row + 1] == state && m_rowState[row + Padded] == state && m_rowState[row + Padded + 1] == state)
                        continue;
                    for (var x = 0; x < BrickSide; x++)
                    {
                        var origin = (z * Padded + y) * Padded + x;
                        var mask = 0;
                        for (var k = 0; k < 8; k++)
                        {
                            corner[k] = field[origin + at[k]];
                            if (corner[k] > Iso)
                                mask |= 1 << k;
                        }

                        if (mask == 0 || mask == 255)
                            continue;

                        var sum = Vector3.Zero;
                        var crossings = 0;
                        for (var k = 0; k < 8; k++)
                        {
                            for (var axis = 0; axis < 3; axis++)
                            {
                                var bit = 1 << axis;
                                if ((k & bit) != 0)
                                    continue;
                                var other = k | bit;
                                if (((mask >> k) & 1) == ((mask >> other) & 1))
                                    continue;
                                var t = (Iso - corner[k]) / (corner[other] - corner[k]);
                                var a = new Vector3(k & 1, (k >> 1) & 1, k >> 2);
                                var e = new Vector3(other & 1, (other >> 1) & 1, other >> 2);
                                sum += Vector3.Lerp(a, e, t);
                                crossings++;
                            }
                        }

                        var local = sum / crossings;
                        var gradient = new Vector3(
                            corner[1] - corner[0] + corner[3] - corner[2] + corner[5] - corner[4] + corner[7] - corner[6],
                            corner[2] - corner[0] + corner[3] - corner[1] + corner[6] - corner[4] + corner[7] - corner[5],
                            corner[4] - corner[0] + corner[5] - corner[1] + corner[6] - corner[2] + corner[7] - corner[3]);
                        var normal = gradient.LengthSquared() > 1e-12f ? Vector3.Normalize(-gradient) : Vector3.UnitY;
                        var weight = 0f;
                        var tint = Vector3.Zero;
                        for (var k = 0; k < 8; k++)
                        {
                            weight += corner[k];
                            tint += tints[origin + at[k]];
                        }

                        tint = weight > 0f ? tint / weight : Vector3.One;
                        var cell = b * BrickPoints + (z * BrickSide + y) * BrickSide + x;
                        m_vertexOfCell[cell] = slab.Add((brickCorner + new Vector3(x, y, z) + local) * m_cell, normal, new Colour(tint.X, tint.Y, tint.Z));
                    }
                }
            }
        }
    }

    // A quad round every grid edge whose two ends lie on either side of the surface, facing out of the liquid. An
    // edge is looked at from the brick its lower end lies in; an edge that a bump reaches starts in a brick laid out.
    void JoinQuads()
    {
        for (var b = 0; b < m_brickCount; b++)
        {
            var start = b * BrickPoints;
            var rows = b * PaddedRows;
            for (var z = 0; z < BrickSide; z++)
            {
                for (var y = 0; y < BrickSide; y++)
                {
                    // The row's edges along x end in its own row of points; those along y and z in the next rows.
                    var row = rows + z * Padded + y;
                    var state = m_rowState[row];
                    if (state != RowMixed && m_rowState[row + 1] == state && m_rowState[row + Padded] == state)
                        continue;
                    for (var x = 0; x < BrickSide; x++)
                    {
                        var here = start + (z * BrickSide + y) * BrickSide + x;
                        var inside = m_field[here] > Iso;
                        // Edge along x: the four cells round it loop through y then z, which faces +x.
                        var next = x + 1 < BrickSide ? m_field[here + 1] : FieldNear(b, x + 1, y, z);
                        if (inside != next > Iso)
                            Quad(Cell(b, x, y - 1, z - 1), Cell(b, x, y, z - 1), Cell(b, x, y, z), Cell(b, x, y - 1, z), inside);
                        next = y + 1 < BrickSide ? m_field[here + BrickSide] : FieldNear(b, x, y + 1, z);
                        if (inside != next > Iso)
                            Quad(Cell(b, x - 1, y, z - 1), Cell(b, x - 1, y, z), Cell(b, x, y, z), Cell(b, x, y, z - 1), inside);
                        next = z + 1 < BrickSide ? m_field[here + BrickSide * BrickSide] : FieldNear(b, x, y, z + 1);
                        if (inside != next > Iso)
                            Quad(Cell(b, x - 1, y - 1, z), Cell(b, x, y - 1, z), Cell(b, x, y, z), Cell(b, x - 1, y, z), inside);
                    }
                }
            }
        }
    }

    // The vertex of the cell at a point given within one step outside brick b; below 0 for none.
    int Cell(int b, int x, int y, int z)
    {
        var (other, point) = Near(b, x, y, z);
        if (other < 0)
            return -1;
        var v = m_vertexOfCell[other * BrickPoints + point];
        return v < 0 ? v : m_slabBase[m_brickSlab[other]] + v;
    }

    void Quad(int a, int b, int c, int d, bool facesForward)
    {
        if (a < 0 || b < 0 || c < 0 || d < 0)
            return;
        GrowIndices(IndexCount + 6);
        // Walking the loop the other way round turns the quad to face backward.
        if (!facesForward)
            (b, d) = (d, b);
        var i = IndexCount;
        m_indices[i] = a;
        m_indices[i + 1] = b;
        m_indices[i + 2] = c;
        m_indices[i + 3] = a;
        m_indices[i + 4] = c;
        m_indices[i + 5] = d;
        IndexCount += 6;
    }

    void GrowVertices(int count)
    {
        if (count <= m_vertices.Length)
            return;
        var size = Math.Max(count, m_vertices.Length * 2);
        // Arrays no longer than 16-bit indices reach, while the skin fits in them, go up to the card in one piece.
        if (count <= ushort.MaxValue)
            size = Math.Min(size, ushort.MaxValue);
        Array.Resize(ref m_vertices, size);
        Array.Resize(ref m_normals, size);
        Array.Resize(ref m_colours, size);
    }

    void GrowIndices(int count)
    {
        if (count > m_indices.Length)
            Array.Resize(ref m_indices, Math.Max(count, m_indices.Length * 2));
    }

    /// <summary>The vertices one run of bricks placed, numbered from 0 within it.</summary>
    sealed class SkinSlab
    {
        public Vector3[] Vertices = new Vector3[64];
        public Vector3[] Normals = new Vector3[64];
        public Colour[] Colours = new Colour[64];
        public int Count;

        // The field and tint of the brick being looked at, with the points of its neighbours that its cells end on.
        public readonly float[] Field = new float[Padded * Padded * Padded];
        public readonly Vector3[] Tint = new Vector3[Padded * Padded * Padded];

        public int Add(Vector3 vertex, Vector3 normal, Colour colour)
        {
            if (Count == Vertices.Length)
            {
                Array.Resize(ref Vertices, Count * 2);
                Array.Resize(ref Normals, Count * 2);
                Array.Resize(ref Colours, Count * 2);
            }

            Vertices[Count] = vertex;
            Normals[Count] = normal;
            Colours[Count] = colour;
            return Count++;
        }
    }
}
