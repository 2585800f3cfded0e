using System.Runtime.InteropServices;
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Moves the particles of its emitters each fixed step: gravity, a push apart between particles closer than
/// their diameter (so the fluid spreads and piles), viscosity between neighbours, and collisions with the fluid
/// colliders. After each step it notes which particles touch which colliders, and tells its listeners when the next
/// frame begins. What reads or changes it waits for the steps that run while a frame is drawn.
/// </summary>
public sealed class FluidSolver : Component, ICopyAware
{
    const int Iterations = 2;

    /// <summary>How far cohesion reaches, in particle diameters; the grid's cells are this wide.</summary>
    const float CohesionReach = 1.5f;

    readonly List<FluidEmitter> m_emitters = new();
    readonly List<FluidContact> m_contacts = new();

    // The contacts of each step run at the end of the last frame that had any, kept for its listeners.
    List<FluidContact>[] m_stepContacts = NewStepContacts();
    int m_contactSteps;
    RandomSource m_random = new(7);
    Vector3[] m_positions = Array.Empty<Vector3>();
    Vector3[] m_previous = Array.Empty<Vector3>();
    Vector3[] m_velocities = Array.Empty<Vector3>();
    float[] m_life = Array.Empty<float>();
    Colour[] m_colours = Array.Empty<Colour>();
    FluidEmitter?[] m_sources = Array.Empty<FluidEmitter?>();
    int[] m_cellOf = Array.Empty<int>();
    int[] m_cellStart = Array.Empty<int>();
    int[] m_sorted = Array.Empty<int>();
    Vector3[] m_sortedPositions = Array.Empty<Vector3>();
    int m_count;

    // The particles are cut into chunks that the fluid's threads share; each chunk keeps what it found apart, in
    // the lists of the lane that ran it, and the chunks are joined in order, so that the outcome is that of one
    // loop over every particle.
    Chunk[] m_chunks = new Chunk[MaxChunks];
    Found[] m_found = Array.Empty<Found>();
    int m_chunkCount;
    FluidWorkers? m_workers;
    Action<int, int>? m_findPairsIn;
    Action<int, int>? m_collideIn;

    // For each lane, the particle that last visited each bucket, so that a bucket two neighbouring cells share
    // is read once.
    int[][] m_visitedBy = Array.Empty<int[]>();

    // The pairs of the last pass, in the order a particle and then its neighbours were found.
    (int A, int B)[] m_pairs = Array.Empty<(int, int)>();
    int m_pairCount;

    // The colliders that a pass meets, in registry order, and the start of each collider's contacts.
    Obstacle[] m_obstacles = Array.Empty<Obstacle>();
    int m_obstacleCount;

    // The box round every particle as a pass's collisions begin, cut into cells, and for each cell, in registry
    // order, the colliders whose boxes meet it: the only ones a particle can touch while it stays in that cell.
    Vector3 m_spanMin;
    Vector3 m_spanMax;
    float m_cellScale;
    int m_cellsX;
    int m_cellsY;
    int m_cellsZ;
    int[] m_nearStart = Array.Empty<int>();
    int[] m_near = Array.Empty<int>();
    bool m_recordContacts;
    int[] m_contactStart = Array.Empty<int>();

    /// <summary>The most chunks a loop over the particles is cut into, and the fewest particles in one.</summary>
    const int MaxChunks = 16;
    const int ChunkParticles = 64;

    public int MaxParticles { get; set; } = 1500;

    public float ParticleRadius { get; set; } = 0.05f;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    // The outward normal of the last solid surface that pushed each particle in the current step, or zero.
    Vector3[] m_pushedFrom = Array.Empty<Vector3>();

    /// <summary>How much of the velocity difference between touching neighbours evens out each step, 0 to 1.</summary>
    public float Viscosity { get; set; } = 0.15f;

    /// <summary>How much of the overlap between two particles is undone each pass, 0 to 1.</summary>
    public float Stiffness { get; set; } = 0.5f;

    /// <summary>
    /// How strongly particles a little apart pull together, 0 to 1: the surface tension that keeps a pour in a
    /// pool where it lands instead of a film over everything.
    /// </summary>
    public float Cohesion { get; set; } = 0.1f;

    /// <summary>The share of a particle's slide along a surface that a contact takes away, 0 to 1.</summary>
    public float SurfaceFriction { get; set; } = 0.5f;

    /// <summary>The fastest a particle moves, in metres a second.</summary>
    public float MaxSpeed { get; set; } = 8f;

    /// <summary>Particles below this height are removed.</summary>
    public float KillHeight { get; set; } = -20f;

    /// <summary>The gap below which a particle counts as touching a collider.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    public int Count
    {
        get
        {
            WaitForSteps();
            return m_count;
        }
    }

    public ReadOnlySpan<Vector3> Positions
    {
        get
        {
            WaitForSteps();
            return m_positions.AsSpan(0, m_count);
        }
    }

    public ReadOnlySpan<Colour> Colours
    {
        get
        {
            WaitForSteps();
            return m_colours.AsSpan(0, m_count);
        }
    }

    /// <summary>The contacts of the last step.</summary>
    public IReadOnlyList<FluidContact> Contacts
    {
        get
        {
            WaitForSteps();
            return m_contacts;
        }
    }

    /// <summary>
    /// Raised for each step that had contacts, with that step's list, when the frame after the step begins: the
    /// steps run beside the frame's drawing, where no listener may run.
    /// </summary>
    public event Action<FluidSolver, IReadOnlyList<FluidContact>>? Collided;

    public void AddEmitter(FluidEmitter emitter)
    {
        WaitForSteps();
        if (emitter.Solver != null && emitter.Solver != this)
            emitter.Solver.m_emitters.Remove(emitter);
        emitter.Solver = this;
        if (!m_emitters.Contains(emitter))
            m_emitters.Add(emitter);
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        WaitForSteps();
        m_count = 0;
        m_pairCount = 0;
    }

    internal void Kill(FluidEmitter emitter)
    {
        WaitForSteps();
        for (var i = 0; i < m_count; i++)
        {
            if (m_sources[i] == emitter)
                m_life[i] = 0f;
        }
    }

    internal bool Spawn(FluidEmitter source, Vector3 position, Vector3 velocity, float life, Colour colour)
    {
        Reserve();
        if (m_count >= m_positions.Length)
            return false;
        var i = m_count++;
        m_positions[i] = position;
        m_previous[i] = position;
        m_velocities[i] = velocity;
        m_life[i] = life;
        m_colours[i] = colour;
        m_sources[i] = source;
        return true;
    }

    protected override void OnEnable() => FluidModule.Current.Add(this);

    protected override void OnDisable() => FluidModule.CurrentOrNull?.Remove(this);

    static void WaitForSteps() => FluidModule.CurrentOrNull?.Wait();

    static List<FluidContact>[] NewStepContacts()
    {
        var lists = new List<FluidContact>[FluidModule.MaxStepsPerFrame];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = new List<FluidContact>();
        return lists;
    }

    /// <summary>On the engine's thread, before a frame's steps: the emitters as they stand now.</summary>
    internal void BeginSteps()
    {
        foreach (var e in m_emitters)
            e.BeginSteps();
        m_contactSteps = 0;
    }

    /// <summary>On the engine's thread, after a frame's steps: their contacts to the listeners, step by step.</summary>
    internal void RaiseContacts()
    {
        var steps = m_contactSteps;
        m_contactSteps = 0;
        for (var i = 0; i < steps; i++)
            Collided?.Invoke(this, m_stepContacts[i]);
    }

    /// <summary>
    /// One step, with the colliders as <see cref="FluidModule"/> took them at the frame's end (null where one is
    /// off); it reads nothing else of the scene, so it can run beside the frame's drawing.
    /// </summary>
    internal void Step(float dt, IReadOnlyList<FluidCollider?> colliders, FluidWorkers workers)
    {
        foreach (var e in m_emitters)
            e.Emit(this, dt, m_random);

        for (var i = m_count - 1; i >= 0; i--)
        {
            m_life[i] -= dt;
            if (m_life[i] <= 0f || m_positions[i].Y < KillHeight)
                RemoveAt(i);
        }

        for (var i = 0; i < m_count; i++)
        {
            m_previous[i] = m_positions[i];
            m_velocities[i] += Gravity * dt;
            m_positions[i] += m_velocities[i] * dt;
        }

        m_workers = workers;
        PrepareChunks();
        m_contacts.Clear();
        for (var pass = 0; pass < Iterations; pass++)
        {
            FindPairs();
            Separate();
            Collide(colliders, record: pass == Iterations - 1);
        }

        // The step holds on to no collider and no threads after it.
        Array.Clear(m_obstacles, 0, m_obstacleCount);
        m_workers = null;
        var inverse = 1f / dt;
        var limit = MaxSpeed * MaxSpeed;
        for (var i = 0; i < m_count; i++)
        {
            var v = (m_positions[i] - m_previous[i]) * inverse;
            // A push out of a solid puts the particle back on its surface; it must not leave with the push as its
            // speed, or a drop caught deep in a wall or the table's edge in a fast step is thrown up over the view.
            var normal = m_pushedFrom[i];
            if (normal != Vector3.Zero)
            {
                var outward = Vector3.Dot(v, normal);
                if (outward > 0f)
                    v -= normal * outward;
                m_pushedFrom[i] = Vector3.Zero;
            }

            // The pushes of a crowded step must not launch particles; a fluid pours, it does not burst.
            var speedSquared = v.LengthSquared();
            m_velocities[i] = speedSquared > limit ? v * (MaxSpeed / MathF.Sqrt(speedSquared)) : v;
        }

        Viscous();

        if (m_contacts.Count > 0 && m_contactSteps < m_stepContacts.Length)
        {
            var kept = m_stepContacts[m_contactSteps++];
            kept.Clear();
            kept.AddRange(m_contacts);
        }
    }

    void Reserve()
    {
        var capacity = Math.Max(1, MaxParticles);
        if (m_positions.Length == capacity)
            return;
        Array.Resize(ref m_positions, capacity);
        Array.Resize(ref m_previous, capacity);
        Array.Resize(ref m_velocities, capacity);
        Array.Resize(ref m_pushedFrom, capacity);
        Array.Resize(ref m_life, capacity);
        Array.Resize(ref m_colours, capacity);
        Array.Resize(ref m_sources, capacity);
        m_cellOf = new int[capacity];
        m_sorted = new int[capacity];
        m_sortedPositions = new Vector3[capacity];
        // A table of twice the particles keeps buckets short; its size is a power of two for the hash.
        var table = 1;
        while (table < capacity * 2)
            table <<= 1;
        m_cellStart = new int[table + 1];
        m_visitedBy = Array.Empty<int[]>();
        m_count = Math.Min(m_count, capacity);
    }

    void RemoveAt(int i)
    {
        var last = --m_count;
        m_positions[i] = m_positions[last];
        m_previous[i] = m_previous[last];
        m_velocities[i] = m_velocities[last];
        m_life[i] = m_life[last];
        m_colours[i] = m_colours[last];
        m_sources[i] = m_sources[last];
        m_sources[last] = null;
    }

    // One chunk for a lone lane, which then runs the loops as plain loops; otherwise enough to keep every lane
    // busy while one of them is held up.
    void PrepareChunks()
    {
        var lanes = m_workers!.Lanes;
        m_chunkCount = lanes == 1 ? 1 : Math.Clamp(m_count / ChunkParticles, 1, MaxChunks);
        if (m_count == 0)
            return;
        if (m_found.Length < lanes)
        {
            var grown = new Found[lanes];
            for (var l = 0; l < lanes; l++)
                grown[l] = l < m_found.Length ? m_found[l] : new Found();
            m_found = grown;
        }

        if (m_visitedBy.Length < lanes)
        {
            var grown = new int[lanes][];
            for (var l = 0; l < lanes; l++)
                grown[l] = l < m_visitedBy.Length ? m_visitedBy[l] : new int[m_cellStart.Length - 1];
            m_visitedBy = grown;
        }
    }

    // The particles of one chunk: an even share of them all, in order.
    (int From, int To) ChunkRange(int chunk) =>
        ((int)((long)m_count * chunk / m_chunkCount), (int)((long)m_count * (chunk + 1) / m_chunkCount));

    float CellSize => 2f * ParticleRadius * CohesionReach;

    const int HashX = 73856093;
    const int HashY = 19349663;
    const int HashZ = 83492791;

    int Hash(int x, int y, int z)
    {
        unchecked
        {
            var h = x * HashX ^ y * HashY ^ z * HashZ;
            return h & (m_cellStart.Length - 2);
        }
    }

    (int X, int Y, int Z) Cell(Vector3 p)
    {
        var s = 1f / CellSize;
        return ((int)MathF.Floor(p.X * s), (int)MathF.Floor(p.Y * s), (int)MathF.Floor(p.Z * s));
    }

    // Counting sort of the particles by the hash of their cell, so that neighbours are found without lists.
    void BuildGrid()
    {
        if (m_count == 0)
            return;
        Array.Clear(m_cellStart);
        for (var i = 0; i < m_count; i++)
        {
            var (x, y, z) = Cell(m_positions[i]);
            var h = Hash(x, y, z);
            m_cellOf[i] = h;
            m_cellStart[h + 1]++;
        }

        for (var h = 1; h < m_cellStart.Length; h++)
            m_cellStart[h] += m_cellStart[h - 1];
        for (var i = 0; i < m_count; i++)
        {
            var h = m_cellOf[i];
            var slot = m_cellStart[h]++;
            m_sorted[slot] = i;
            m_sortedPositions[slot] = m_positions[i];
        }

        // The fill moved each start to its end; move them back.
        for (var h = m_cellStart.Length - 1; h > 0; h--)
            m_cellStart[h] = m_cellStart[h - 1];
        m_cellStart[0] = 0;
    }

    // Every pair of particles within cohesion's reach, found through the grid once a pass.
    void FindPairs()
    {
        m_pairCount = 0;
        if (m_count == 0)
            return;
        BuildGrid();
        // Marks are particle numbers plus one, so a table cleared to zero holds none.
        for (var l = 0; l < m_workers!.Lanes; l++)
        {
            Array.Clear(m_visitedBy[l]);
            m_found[l].PairCount = 0;
        }

        m_workers.Run(m_chunkCount, m_findPairsIn ??= FindPairsIn);
        JoinPairs();
    }

    void FindPairsIn(int chunk, int lane)
    {
        var found = m_found[lane];
        var first = found.PairCount;
        var visitedBy = m_visitedBy[lane];
        var reach = 2f * ParticleRadius * CohesionReach;
        var r2 = reach * reach;
        var mask = m_cellStart.Length - 2;
        Span<int> hx = stackalloc int[3];
        Span<int> hy = stackalloc int[3];
        Span<int> hz = stackalloc int[3];
        var (from, to) = ChunkRange(chunk);
        for (var i = from; i < to; i++)
        {
            var at = m_positions[i];
            var (cx, cy, cz) = Cell(at);
            unchecked
            {
                for (var d = 0; d < 3; d++)
                {
                    hx[d] = (cx + d - 1) * HashX;
                    hy[d] = (cy + d - 1) * HashY;
                    hz[d] = (cz + d - 1) * HashZ;
                }
            }

            var mark = i + 1;
            // The 27 cells around, as one loop; two cells that share a bucket are visited once.
            for (var k = 0; k < 27; k++)
            {
                var h = (hx[k % 3] ^ hy[k / 3 % 3] ^ hz[k / 9]) & mask;
                if (visitedBy[h] == mark)
                    continue;
                visitedBy[h] = mark;
                // A bucket lists its particles in ascending order, so those after i, the pairs not yet found from
                // the other side, are its tail.
                var start = m_cellStart[h];
                var end = m_cellStart[h + 1];
                var s = end;
                while (s > start && m_sorted[s - 1] > i)
                    s--;
                for (; s < end; s++)
                {
                    if (Vector3.DistanceSquared(at, m_sortedPositions[s]) < r2)
                        found.AddPair(i, m_sorted[s]);
                }
            }
        }

        ref var c = ref m_chunks[chunk];
        c.PairLane = lane;
        c.PairStart = first;
        c.PairCount = found.PairCount - first;
    }

    // Joined in chunk order, the chunks' pairs are listed as one loop over every particle would list them.
    void JoinPairs()
    {
        var total = 0;
        for (var c = 0; c < m_chunkCount; c++)
            total += m_chunks[c].PairCount;
        if (m_pairs.Length < total)
            m_pairs = new (int, int)[Math.Max(total, m_pairs.Length * 3 / 2)];
        m_pairCount = 0;
        for (var c = 0; c < m_chunkCount; c++)
        {
            var chunk = m_chunks[c];
            m_found[chunk.PairLane].Pairs.AsSpan(chunk.PairStart, chunk.PairCount).CopyTo(m_pairs.AsSpan(m_pairCount));
            m_pairCount += chunk.PairCount;
        }
    }

    void Separate()
    {
        var diameter = 2f * ParticleRadius;
        for (var p = 0; p < m_pairCount; p++)
        {
            var (i, j) = m_pairs[p];
            var d = m_positions[i] - m_positions[j];
            var length = d.Length();
            // Particles on one spot part along a direction of their own, the same on every run.
            var n = length > 1e-6f ? d / length : Vector3.Normalize(new Vector3(1f + i % 3, 0.1f, 1f + j % 5));
            var push = (diameter - length) * 0.5f * (length < diameter ? Stiffness : Cohesion);
            m_positions[i] += n * push;
            m_positions[j] -= n * push;
        }
    }

    void Viscous()
    {
        if (Viscosity <= 0f)
            return;
        var reach = 2f * ParticleRadius * 1.2f;
        var r2 = reach * reach;
        for (var p = 0; p < m_pairCount; p++)
        {
            var (i, j) = m_pairs[p];
            if (Vector3.DistanceSquared(m_positions[i], m_positions[j]) >= r2)
                continue;
            var dv = (m_velocities[j] - m_velocities[i]) * (Viscosity * 0.5f);
            m_velocities[i] += dv;
            m_velocities[j] -= dv;
        }
    }

    // Each particle meets the colliders in registry order, just as a loop over the colliders that tested every
    // particle in turn would move it: what one collider does to a particle depends on no other particle.
    void Collide(IReadOnlyList<FluidCollider?> colliders, bool record)
    {
        var reach = new Vector3(ParticleRadius * 2f);
        m_obstacleCount = 0;
        for (var ci = 0; ci < colliders.Count; ci++)
        {
            var c = colliders[ci];
            if (c == null)
                continue;
            if (m_obstacles.Length == m_obstacleCount)
                Array.Resize(ref m_obstacles, Math.Max(8, m_obstacleCount * 2));
            var bounds = c.StepBounds;
            m_obstacles[m_obstacleCount++] = new Obstacle(c, bounds.Min - reach, bounds.Max + reach, c.StepIsSensor);
        }

        if (m_obstacleCount == 0 || m_count == 0)
            return;
        FindNearObstacles();
        m_recordContacts = record;
        for (var l = 0; l < m_workers!.Lanes; l++)
            m_found[l].ContactCount = 0;
        m_workers.Run(m_chunkCount, m_collideIn ??= CollideIn);
        if (record)
            GatherContacts(colliders.Count);
    }

    void CollideIn(int chunk, int lane)
    {
        var found = m_found[lane];
        var first = found.ContactCount;
        var radius = ParticleRadius;
        var (from, to) = ChunkRange(chunk);
        for (var i = from; i < to; i++)
        {
            var at = m_positions[i];
            // While the particle is in its cell, only the colliders that reach the cell can hold it; once a push
            // takes it out, every collider after the one that pushed it is met, as if none were skipped.
            var next = 0;
            var cell = NearCell(at);
            if (cell >= 0)
            {
                next = m_obstacleCount;
                for (var n = m_nearStart[cell]; n < m_nearStart[cell + 1]; n++)
                {
                    var k = m_near[n];
                    if (Meet(i, k, ref at, radius, found) && NearCell(at) != cell)
                    {
                        next = k + 1;
                        break;
                    }
                }
            }

            for (var k = next; k < m_obstacleCount; k++)
                Meet(i, k, ref at, radius, found);
            m_positions[i] = at;
        }

        ref var c = ref m_chunks[chunk];
        c.ContactLane = lane;
        c.ContactStart = first;
        c.ContactCount = found.ContactCount - first;
    }

    // One particle against one collider: pushed out of it when solid, and its contact noted. True when it moved.
    bool Meet(int i, int k, ref Vector3 at, float radius, Found found)
    {
        ref readonly var o = ref m_obstacles[k];
        if (at.X < o.Min.X || at.Y < o.Min.Y || at.Z < o.Min.Z || at.X > o.Max.X || at.Y > o.Max.Y || at.Z > o.Max.Z)
            return false;
        var p = at;
        if (!o.Collider.Resolve(ref p, radius, out var distance, out var normal))
            return false;
        var moved = false;
        if (!o.IsSensor && p != at)
        {
            // Friction: the move this step keeps only part of its slide along the surface.
            var slide = p - m_previous[i];
            var along = slide - normal * Vector3.Dot(slide, normal);
            p -= along * SurfaceFriction;
            at = p;
            m_pushedFrom[i] = normal;
            moved = true;
        }

        if (m_recordContacts && distance < ContactOffset)
            found.AddContact(new FluidContact(i, o.Collider.Index, distance, p - normal * radius, normal));
        return moved;
    }

    /// <summary>The most cells the box round the particles is cut into, and the width it would like them.</summary>
    const int MaxNearCells = 4096;
    const float NearCellSize = 0.25f;

    // The cell of a point in the box round the particles, or -1 outside it. The same rounding places the colliders'
    // boxes, so a point inside a collider's box always falls in a cell that lists it.
    int NearCell(Vector3 at)
    {
        if (!(at.X >= m_spanMin.X && at.Y >= m_spanMin.Y && at.Z >= m_spanMin.Z && at.X <= m_spanMax.X && at.Y <= m_spanMax.Y && at.Z <= m_spanMax.Z))
            return -1;
        var (x, y, z) = NearCellOf(at);
        return (z * m_cellsY + y) * m_cellsX + x;
    }

    (int X, int Y, int Z) NearCellOf(Vector3 at)
    {
        var c = (at - m_spanMin) * m_cellScale;
        return (Math.Clamp((int)MathF.Floor(c.X), 0, m_cellsX - 1), Math.Clamp((int)MathF.Floor(c.Y), 0, m_cellsY - 1), Math.Clamp((int)MathF.Floor(c.Z), 0, m_cellsZ - 1));
    }

    // Most colliders of a scene are nowhere near most particles: the box round every particle is cut into cells,
    // and each cell lists the colliders whose boxes meet it, before each particle would test them one by one.
    void FindNearObstacles()
    {
        var min = m_positions[0];
        var max = min;
        for (var i = 1; i < m_count; i++)
        {
            min = Vector3.Min(min, m_positions[i]);
            max = Vector3.Max(max, m_positions[i]);
        }

        m_spanMin = min;
        m_spanMax = max;
        var size = max - min;
        // Cells of the width asked for, wider where the particles spread so far that they would be too many; a
        // box that is not finite (a particle thrown to no place) gets one cell, and its particles meet them all.
        var width = NearCellSize;
        while (float.IsFinite(width) && (long)Cells(size.X, width) * Cells(size.Y, width) * Cells(size.Z, width) > MaxNearCells)
            width *= 2f;
        var finite = float.IsFinite(size.X + size.Y + size.Z) && float.IsFinite(width);
        m_cellScale = finite ? 1f / width : 0f;
        m_cellsX = finite ? Cells(size.X, width) : 1;
        m_cellsY = finite ? Cells(size.Y, width) : 1;
        m_cellsZ = finite ? Cells(size.Z, width) : 1;
        var cells = m_cellsX * m_cellsY * m_cellsZ;
        if (m_nearStart.Length < cells + 1)
            m_nearStart = new int[Math.Max(cells + 1, m_nearStart.Length * 2)];
        Array.Clear(m_nearStart, 0, cells + 1);

        // Counted, then filled in registry order, so each cell's colliders come in the order a particle meets them.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var k = 0; k < m_obstacleCount; k++)
            {
                ref readonly var o = ref m_obstacles[k];
                if (o.Max.X < min.X || o.Max.Y < min.Y || o.Max.Z < min.Z || o.Min.X > max.X || o.Min.Y > max.Y || o.Min.Z > max.Z)
                    continue;
                var (x0, y0, z0) = NearCellOf(Vector3.Max(o.Min, min));
                var (x1, y1, z1) = NearCellOf(Vector3.Min(o.Max, max));
                for (var z = z0; z <= z1; z++)
                {
                    for (var y = y0; y <= y1; y++)
                    {
                        for (var x = x0; x <= x1; x++)
                        {
                            var cell = (z * m_cellsY + y) * m_cellsX + x;
                            if (pass == 0)
                                m_nearStart[cell + 1]++;
                            else
                                m_near[m_nearStart[cell]++] = k;
                        }
                    }
                }
            }

            if (pass == 0)
            {
                for (var c = 1; c <= cells; c++)
                    m_nearStart[c] += m_nearStart[c - 1];
                if (m_near.Length < m_nearStart[cells])
                    m_near = new int[Math.Max(m_nearStart[cells], m_near.Length * 2)];
            }
        }

        // The fill moved each start to its end; move them back.
        for (var c = cells; c > 0; c--)
            m_nearStart[c] = m_nearStart[c - 1];
        m_nearStart[0] = 0;
    }

    static int Cells(float size, float width) => (int)Math.Min(MaxNearCells + 1f, MathF.Floor(size / width) + 1f);

    // The chunks list their contacts by particle; listeners get them by collider, and by particle within one.
    void GatherContacts(int colliders)
    {
        var total = 0;
        for (var c = 0; c < m_chunkCount; c++)
            total += m_chunks[c].ContactCount;
        if (total == 0)
            return;
        if (m_contactStart.Length < colliders + 1)
            m_contactStart = new int[colliders + 1];
        Array.Clear(m_contactStart, 0, colliders + 1);
        for (var c = 0; c < m_chunkCount; c++)
        {
            foreach (var contact in ContactsOf(c))
                m_contactStart[contact.ColliderIndex + 1]++;
        }

        for (var ci = 1; ci <= colliders; ci++)
            m_contactStart[ci] += m_contactStart[ci - 1];
        CollectionsMarshal.SetCount(m_contacts, total);
        var sorted = CollectionsMarshal.AsSpan(m_contacts);
        for (var c = 0; c < m_chunkCount; c++)
        {
            foreach (var contact in ContactsOf(c))
                sorted[m_contactStart[contact.ColliderIndex]++] = contact;
        }
    }

    ReadOnlySpan<FluidContact> ContactsOf(int chunk)
    {
        var c = m_chunks[chunk];
        return m_found[c.ContactLane].Contacts.AsSpan(c.ContactStart, c.ContactCount);
    }

    // A copy starts empty, with its own chance, its own scratch and no listeners.
    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_count = 0;
        m_contacts.Clear();
        m_stepContacts = NewStepContacts();
        m_contactSteps = 0;
        m_pairCount = 0;
        m_chunks = new Chunk[MaxChunks];
        m_found = Array.Empty<Found>();
        m_visitedBy = Array.Empty<int[]>();
        m_findPairsIn = null;
        m_collideIn = null;
        m_random = new RandomSource(7);
        Collided = null;
    }

    /// <summary>A collider as one pass meets it: with the box round it that a particle must be in to touch it.</summary>
    readonly record struct Obstacle(FluidCollider Collider, Vector3 Min, Vector3 Max, bool IsSensor);

    /// <summary>Where one chunk of particles left what it found in a pass: a stretch of one lane's lists.</summary>
    struct Chunk
    {
        public int PairLane;
        public int PairStart;
        public int PairCount;
        public int ContactLane;
        public int ContactStart;
        public int ContactCount;
    }

    /// <summary>
    /// What the chunks that one lane ran found, one after another. A lane's lists only grow to the most that a
    /// pass finds, so after the first pours they are made no more.
    /// </summary>
    sealed class Found
    {
        public (int A, int B)[] Pairs = new (int, int)[4096];
        public int PairCount;
        public FluidContact[] Contacts = new FluidContact[256];
        public int ContactCount;

        public void AddPair(int a, int b)
        {
            if (PairCount == Pairs.Length)
                Array.Resize(ref Pairs, Pairs.Length * 2);
            Pairs[PairCount++] = (a, b);
        }

        public void AddContact(in FluidContact contact)
        {
            if (ContactCount == Contacts.Length)
                Array.Resize(ref Contacts, Contacts.Length * 2);
            Contacts[ContactCount++] = contact;
        }
    }
}
