namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Turns a cloud of particles into one smooth, closed skin: each particle adds a soft bump to a density field on
/// a grid, and a surface is laid where the density crosses a threshold, one vertex per grid cell that the
/// surface passes through and one quad per crossed grid edge. Neighbours closer than about two diameters run
/// together into one body, as a liquid does; a lone drop stays a round bead. The arrays are reused frame to frame.
/// A pour fills little of the box round it, so each build visits only the stretches of grid rows that its bumps
/// reached, and leaves the field cleared behind it for the next build. Particles that lie apart, too far for their
/// bumps to meet (drops falling off the table, a splash beside the pool), are laid on grids of their own, each round
/// its own few: one box round all of them would need cells too coarse for the liquid, which then shows as slabs.
/// </summary>
public sealed class FluidSurface
{
    /// <summary>The density the surface follows; one particle's bump peaks at 1.</summary>
    const float Iso = 0.4f;

    /// <summary>The most grid points a frame uses; a wider spread of particles gets coarser cells instead.</summary>
    public const int MaxGridPoints = 260_000;

    // This build's grid, the thread's own (below), as the threads that share the filling read it.
    float[] m_field = Array.Empty<float>();
    Vector3[] m_tint = Array.Empty<Vector3>();
    int[] m_vertexOfCell = Array.Empty<int>();

    // The grid is the largest thing a build uses, and a pour spreads over more of it as it goes: grown as needed, it
    // was made again several times in a pour's frames, a megabyte and more at a time, and again for the station of
    // every level. So the thread that builds surfaces (the engine's) keeps one grid of the most points a build uses,
    // made once, before the first pour; every build leaves the field cleared for the next, of any surface.
    [ThreadStatic]
    static Grid? t_grid;

    sealed class Grid
    {
        public readonly float[] Field = new float[MaxGridPoints];
        public readonly Vector3[] Tint = new Vector3[MaxGridPoints];
        public readonly int[] VertexOfCell = new int[MaxGridPoints];
    }

    // Per grid row (one y and z), the first and last x that a bump reached this build; first > last for none.
    int[] m_rowFirst = Array.Empty<int>();
    int[] m_rowLast = Array.Empty<int>();
    Vector3[] m_sums = Array.Empty<Vector3>();
    int[] m_neighbours = Array.Empty<int>();
    Vector3[] m_vertices = new Vector3[256];
    Vector3[] m_normals = new Vector3[256];
    Colour[] m_colours = new Colour[256];
    int[] m_indices = new int[1024];
    int m_nx, m_ny, m_nz;

    // The particles of the build being filled in, as the threads that share the filling read them.
    Vector3[] m_bumps = Array.Empty<Vector3>();
    Vector3[] m_bumpTints = Array.Empty<Vector3>();
    int m_bumpCount;
    float m_bumpReach;
    // The slabs of z that the running phase of the build is cut into.
    int m_slabs;
    Action<int, int>? m_splatSlab;
    Action<int, int>? m_placeSlab;
    SkinSlab[] m_skinSlabs = Array.Empty<SkinSlab>();

    // For each z of the grid, the number of the first vertex of the slab it lies in.
    int[] m_vertexBase = Array.Empty<int>();

    /// <summary>The most slabs of the grid that the filling is cut into for the fluid's threads.</summary>
    const int MaxSlabs = 16;
    Vector3 m_origin;
    float m_cell;

    /// <summary>How far one particle's bump reaches, in particle radii.</summary>
    public float Reach { get; set; } = 2.6f;

    /// <summary>Grid cell size, in particle radii: smaller is rounder and slower.</summary>
    public float CellSize { get; set; } = 1f;

    public int VertexCount { get; private set; }

    /// <summary>The groups of particles the last build laid on grids of their own.</summary>
    public int Groups { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The coarsest cell size the last build used.</summary>
    public float CellWidth { get; private set; }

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
        Groups = 0;
        CellWidth = 0f;
        if (positions.Length == 0 || particleRadius <= 0f)
            return;
        var count = Group(positions, colours, particleRadius);
        for (var g = 0; g < count; g++)
        {
            var (start, length) = m_groupSpans[g];
            // A few particles fill too little to be worth sharing among the threads; the skin comes out the same.
            BuildGroup(m_groupPositions.AsSpan(start, length), m_groupColours.AsSpan(start, length), particleRadius, length >= MinSharedParticles ? workers : null);
        }

        Groups = count;
        Smooth();
    }

    /// <summary>The fewest particles of a group whose filling is shared among the fluid's threads.</summary>
    const int MinSharedParticles = 64;

    // The groups: each particle's coarse cell, and the cells joined with their neighbours. Kept frame to frame.
    readonly Dictionary<long, int> m_coarseCells = new();
    int[] m_cellParent = Array.Empty<int>();
    long[] m_cellKeys = Array.Empty<long>();
    int[] m_particleCell = Array.Empty<int>();
    int[] m_groupOfRoot = Array.Empty<int>();
    int[] m_groupFill = Array.Empty<int>();
    (int Start, int Length)[] m_groupSpans = Array.Empty<(int, int)>();
    Vector3[] m_groupPositions = Array.Empty<Vector3>();
    Colour[] m_groupColours = Array.Empty<Colour>();

    // Sorts the particles into groups whose bumps cannot meet another group's: each particle falls in a coarse cell
    // wider than a bump and its grid's padding together, and cells that touch, across a face, an edge or a corner, are
    // one group. Particles of cells that do not touch lie more than a cell apart, so that no grid point of one group's
    // box is reached by the other's bumps. Groups come in the order of their first particle, each in its particles'
    // order, so that a build is the same on any thread.
    int Group(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Colour> colours, float particleRadius)
    {
        var n = positions.Length;
        var size = 2f * (particleRadius * Reach + particleRadius * CellSize * 2.5f);
        if (m_particleCell.Length < n)
        {
            var grown = Math.Max(n, m_particleCell.Length * 2);
            m_particleCell = new int[grown];
            m_groupPositions = new Vector3[grown];
            m_groupColours = new Colour[grown];
        }

        m_coarseCells.Clear();
        var cells = 0;
        for (var i = 0; i < n; i++)
        {
            var key = Key(positions[i], size);
            if (!m_coarseCells.TryGetValue(key, out var cell))
            {
                if (m_cellParent.Length <= cells)
                {
                    Array.Resize(ref m_cellParent, Math.Max(64, cells * 2));
                    Array.Resize(ref m_cellKeys, m_cellParent.Length);
                }

                cell = cells++;
                m_coarseCells[key] = cell;
                m_cellParent[cell] = cell;
                m_cellKeys[cell] = key;
            }

            m_particleCell[i] = cell;
        }

        for (var c = 0; c < cells; c++)
        {
            var key = m_cellKeys[c];
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (m_coarseCells.TryGetValue(key + Offset(dx, dy, dz), out var other))
                            Join(c, other);
                    }
                }
            }
        }

        if (m_groupOfRoot.Length < cells)
            m_groupOfRoot = new int[Math.Max(cells, m_groupOfRoot.Length * 2)];
        m_groupOfRoot.AsSpan(0, cells).Fill(-1);
        var groups = 0;
        for (var i = 0; i < n; i++)
        {
            var root = Root(m_particleCell[i]);
            if (m_groupOfRoot[root] < 0)
            {
                if (m_groupFill.Length <= groups)
                {
                    Array.Resize(ref m_groupFill, Math.Max(16, groups * 2));
                    Array.Resize(ref m_groupSpans, m_groupFill.Length);
                }

                m_groupFill[groups] = 0;
                m_groupOfRoot[root] = groups++;
            }

            var g = m_groupOfRoot[root];
            m_particleCell[i] = g;
            m_groupFill[g]++;
        }

        var at = 0;
        for (var g = 0; g < groups; g++)
        {
            m_groupSpans[g] = (at, m_groupFill[g]);
            at += m_groupFill[g];
            m_groupFill[g] = m_groupSpans[g].Start;
        }

        for (var i = 0; i < n; i++)
        {
            var slot = m_groupFill[m_particleCell[i]]++;
            m_groupPositions[slot] = positions[i];
            m_groupColours[slot] = i < colours.Length ? colours[i] : Colour.White;
        }

        return groups;
    }

    // A coarse cell's key: 21 bits of each of x, y and z, offset so that a step of one cell in any axis is a sum.
    const long KeyBias = 1 << 20;

    static long Key(Vector3 p, float size)
    {
        long Axis(float v) => Math.Clamp((long)MathF.Floor(v / size) + KeyBias, 1, (1 << 21) - 2);
        return Axis(p.X) | Axis(p.Y) << 21 | Axis(p.Z) << 42;
    }

    static long Offset(int dx, int dy, int dz) => dx + ((long)dy << 21) + ((long)dz << 42);

    int Root(int c)
    {
        while (m_cellParent[c] != c)
        {
            m_cellParent[c] = m_cellParent[m_cellParent[c]];
            c = m_cellParent[c];
        }

        return c;
    }

    void Join(int a, int b)
    {
        a = Root(a);
        b = Root(b);
        // The lower cell stays the root, so that the joining does not hang on the order of the calls.
        if (a < b)
            m_cellParent[b] = a;
        else if (b < a)
            m_cellParent[a] = b;
    }

    // One group on a grid of its own, its vertices and triangles after those of the groups before it.
    void BuildGroup(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Colour> colours, float particleRadius, FluidWorkers? workers)
    {
        var reach = particleRadius * Reach;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        m_cell = particleRadius * CellSize;
        while (true)
        {
            var pad = new Vector3(reach + m_cell * 1.5f);
            m_origin = min - pad;
            var extent = max + pad - m_origin;
            m_nx = (int)MathF.Ceiling(extent.X / m_cell) + 1;
            m_ny = (int)MathF.Ceiling(extent.Y / m_cell) + 1;
            m_nz = (int)MathF.Ceiling(extent.Z / m_cell) + 1;
            if ((long)m_nx * m_ny * m_nz <= MaxGridPoints)
                break;
            m_cell *= 1.25f;
        }

        // A bump must span at least two cells, or coarse grids drop particles between their points.
        reach = MathF.Max(reach, m_cell * 2f);
        CellWidth = MathF.Max(CellWidth, m_cell);
        var grid = t_grid ??= new Grid();
        m_field = grid.Field;
        m_tint = grid.Tint;
        m_vertexOfCell = grid.VertexOfCell;

        var rows = m_ny * m_nz;
        if (m_rowFirst.Length < rows)
        {
            m_rowFirst = new int[Math.Max(rows, m_rowFirst.Length * 3 / 2)];
            m_rowLast = new int[m_rowFirst.Length];
        }

        m_rowFirst.AsSpan(0, rows).Fill(int.MaxValue);
        m_rowLast.AsSpan(0, rows).Fill(-1);

        Splat(positions, colours, reach, workers);
        PlaceVertices(workers);
        JoinQuads();
        ClearReached();
    }

    // The field is zero outside the stretches the bumps reached, so clearing those leaves it all zero.
    void ClearReached()
    {
        for (var r = 0; r < m_ny * m_nz; r++)
        {
            var first = m_rowFirst[r];
            var last = m_rowLast[r];
            if (first > last)
                continue;
            var start = r * m_nx + first;
            Array.Clear(m_field, start, last - first + 1);
            Array.Clear(m_tint, start, last - first + 1);
        }
    }

    // The cells, or grid points, of the row at y and z that may meet the surface: those with a corner, or an edge's
    // end, on a stretch that a bump reached in this row or the next one up in y or z. Empty when first > last.
    (int First, int Last) Reached(int y, int z)
    {
        var r = z * m_ny + y;
        var first = m_rowFirst[r];
        var last = m_rowLast[r];
        if (y + 1 < m_ny)
        {
            first = Math.Min(first, m_rowFirst[r + 1]);
            last = Math.Max(last, m_rowLast[r + 1]);
        }

        if (z + 1 < m_nz)
        {
            first = Math.Min(first, m_rowFirst[r + m_ny]);
            last = Math.Max(last, m_rowLast[r + m_ny]);
            if (y + 1 < m_ny)
            {
                first = Math.Min(first, m_rowFirst[r + m_ny + 1]);
                last = Math.Max(last, m_rowLast[r + m_ny + 1]);
            }
        }

        // A cell, or an edge along x, starting one point before a reached point ends on it.
        return (first == int.MaxValue ? first : first - 1, last);
    }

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

    // The bumps go in slab by slab of the grid's z, each slab taking every particle in order, so that every grid
    // point adds up its bumps in one order however the slabs are shared among the fluid's threads.
    void Splat(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Colour> colours, float reach, FluidWorkers? workers)
    {
        if (m_bumps.Length < positions.Length)
        {
            // Room to spare, as a pour's particles grow in number frame by frame.
            var size = Math.Max(positions.Length, m_bumps.Length * 2);
            m_bumps = new Vector3[size];
            m_bumpTints = new Vector3[size];
        }

        positions.CopyTo(m_bumps);
        for (var n = 0; n < positions.Length; n++)
            m_bumpTints[n] = n < colours.Length ? new Vector3(colours[n].R, colours[n].G, colours[n].B) : Vector3.One;
        m_bumpCount = positions.Length;
        m_bumpReach = reach;
        m_slabs = workers == null || workers.Lanes == 1 ? 1 : Math.Min(m_nz, MaxSlabs);
        if (m_slabs == 1)
            SplatSlab(0, 0);
        else
            workers!.Run(m_slabs, m_splatSlab ??= SplatSlab);
    }

    void SplatSlab(int slab, int lane)
    {
        var reach = m_bumpReach;
        var inverseReach = 1f / (reach * reach);
        var inverseCell = 1f / m_cell;
        var first = m_nz * slab / m_slabs;
        var last = m_nz * (slab + 1) / m_slabs - 1;
        for (var n = 0; n < m_bumpCount; n++)
        {
            var p = m_bumps[n];
            var c = m_bumpTints[n];
            var lo = (p - new Vector3(reach) - m_origin) * inverseCell;
            var hi = (p + new Vector3(reach) - m_origin) * inverseCell;
            int x0 = Math.Max(0, (int)MathF.Ceiling(lo.X)), x1 = Math.Min(m_nx - 1, (int)hi.X);
            int y0 = Math.Max(0, (int)MathF.Ceiling(lo.Y)), y1 = Math.Min(m_ny - 1, (int)hi.Y);
            int z0 = Math.Max(first, (int)MathF.Ceiling(lo.Z)), z1 = Math.Min(last, (int)hi.Z);
            if (x0 > x1)
                continue;
            for (var z = z0; z <= z1; z++)
            {
                var dz = m_origin.Z + z * m_cell - p.Z;
                for (var y = y0; y <= y1; y++)
                {
                    var dy = m_origin.Y + y * m_cell - p.Y;
                    var dyz = dy * dy + dz * dz;
                    var r = z * m_ny + y;
                    m_rowFirst[r] = Math.Min(m_rowFirst[r], x0);
                    m_rowLast[r] = Math.Max(m_rowLast[r], x1);
                    var row = r * m_nx;
                    for (var x = x0; x <= x1; x++)
                    {
                        var dx = m_origin.X + x * m_cell - p.X;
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

    int Index(int x, int y, int z) => (z * m_ny + y) * m_nx + x;

    // One vertex per cell that the surface crosses, at the mean of the crossings on the cell's edges. Slabs of the
    // grid's z number their vertices apart, and the slabs' vertices follow one another in z, as one pass would
    // number them; a cell keeps its number within its slab.
    void PlaceVertices(FluidWorkers? workers)
    {
        var slabs = workers == null || workers.Lanes == 1 ? 1 : Math.Clamp(m_nz - 1, 1, MaxSlabs);
        if (m_skinSlabs.Length < slabs)
        {
            var grown = new SkinSlab[slabs];
            for (var s = 0; s < slabs; s++)
                grown[s] = s < m_skinSlabs.Length ? m_skinSlabs[s] : new SkinSlab();
            m_skinSlabs = grown;
        }

        m_slabs = slabs;
        if (slabs == 1)
            PlaceSlab(0, 0);
        else
            workers!.Run(slabs, m_placeSlab ??= PlaceSlab);

        if (m_vertexBase.Length < m_nz)
            m_vertexBase = new int[Math.Max(m_nz, m_vertexBase.Length * 3 / 2)];
        var count = VertexCount;
        for (var s = 0; s < slabs; s++)
        {
            var slab = m_skinSlabs[s];
            var (first, last) = SlabCells(s);
            for (var z = first; z < last; z++)
                m_vertexBase[z] = count;
            count += slab.Count;
        }

        while (m_vertices.Length < count)
            GrowVertices(m_vertices.Length + 1);
        for (var s = 0; s < slabs; s++)
        {
            var slab = m_skinSlabs[s];
            slab.Vertices.AsSpan(0, slab.Count).CopyTo(m_vertices.AsSpan(VertexCount));
            slab.Normals.AsSpan(0, slab.Count).CopyTo(m_normals.AsSpan(VertexCount));
            slab.Colours.AsSpan(0, slab.Count).CopyTo(m_colours.AsSpan(VertexCount));
            VertexCount += slab.Count;
        }
    }

    // The cells of a slab: those of z from first up to, not including, last.
    (int First, int Last) SlabCells(int slab) => ((m_nz - 1) * slab / m_slabs, (m_nz - 1) * (slab + 1) / m_slabs);

    void PlaceSlab(int index, int lane)
    {
        var slab = m_skinSlabs[index];
        slab.Count = 0;
        var (from, to) = SlabCells(index);
        Span<float> corner = stackalloc float[8];
        for (var z = from; z < to; z++)
        {
            for (var y = 0; y < m_ny - 1; y++)
            {
                var (first, last) = Reached(y, z);
                for (int x = Math.Max(0, first), end = Math.Min(m_nx - 2, last); x <= end; x++)
                {
                    var cell = Index(x, y, z);
                    var mask = 0;
                    for (var k = 0; k < 8; k++)
                    {
                        corner[k] = m_field[Index(x + (k & 1), y + ((k >> 1) & 1), z + (k >> 2))];
                        if (corner[k] > Iso)
                            mask |= 1 << k;
                    }

                    if (mask == 0 || mask == 255)
                    {
                        m_vertexOfCell[cell] = -1;
                        continue;
                    }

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
                            var b = new Vector3(other & 1, (other >> 1) & 1, other >> 2);
                            sum += Vector3.Lerp(a, b, t);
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
                        var i = Index(x + (k & 1), y + ((k >> 1) & 1), z + (k >> 2));
                        weight += m_field[i];
                        tint += m_tint[i];
                    }

                    tint = weight > 0f ? tint / weight : Vector3.One;
                    m_vertexOfCell[cell] = slab.Add(m_origin + (new Vector3(x, y, z) + local) * m_cell, normal, new Colour(tint.X, tint.Y, tint.Z));
                }
            }
        }
    }

    // A quad round every grid edge whose two ends lie on either side of the surface, facing out of the liquid.
    void JoinQuads()
    {
        for (var z = 1; z < m_nz - 1; z++)
        {
            for (var y = 1; y < m_ny - 1; y++)
            {
                var (first, last) = Reached(y, z);
                for (int x = Math.Max(1, first), end = Math.Min(m_nx - 2, last); x <= end; x++)
                {
                    var inside = m_field[Index(x, y, z)] > Iso;
                    // Edge along x: the four cells round it loop through y then z, which faces +x.
                    if (inside != m_field[Index(x + 1, y, z)] > Iso)
                        Quad(Cell(x, y - 1, z - 1), Cell(x, y, z - 1), Cell(x, y, z), Cell(x, y - 1, z), inside);
                    if (inside != m_field[Index(x, y + 1, z)] > Iso)
                        Quad(Cell(x - 1, y, z - 1), Cell(x - 1, y, z), Cell(x, y, z), Cell(x, y, z - 1), inside);
                    if (inside != m_field[Index(x, y, z + 1)] > Iso)
                        Quad(Cell(x - 1, y - 1, z), Cell(x, y - 1, z), Cell(x, y, z), Cell(x - 1, y, z), inside);
                }
            }
        }
    }

    int Cell(int x, int y, int z)
    {
        var v = m_vertexOfCell[Index(x, y, z)];
        return v < 0 ? v : m_vertexBase[z] + v;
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
        var size = m_vertices.Length * 2;
        Array.Resize(ref m_vertices, size);
        Array.Resize(ref m_normals, size);
        Array.Resize(ref m_colours, size);
    }

    void GrowIndices(int count)
    {
        if (count > m_indices.Length)
            Array.Resize(ref m_indices, Math.Max(count, m_indices.Length * 2));
    }

    /// <summary>The vertices one slab of the grid placed, numbered from 0 within it.</summary>
    sealed class SkinSlab
    {
        public Vector3[] Vertices = new Vector3[64];
        public Vector3[] Normals = new Vector3[64];
        public Colour[] Colours = new Colour[64];
        public int Count;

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
