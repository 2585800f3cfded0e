using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Moves the particles of its emitters each fixed step: gravity, a push apart between particles closer than
/// their diameter (so the fluid spreads and piles), viscosity between neighbours, and collisions with the fluid
/// colliders. After each step it reports which particles touch which colliders.
/// </summary>
public sealed class FluidSolver : Component, ICopyAware
{
    const int Iterations = 2;

    /// <summary>How far cohesion reaches, in particle diameters; the grid's cells are this wide.</summary>
    const float CohesionReach = 1.5f;

    readonly List<FluidEmitter> m_emitters = new();
    readonly List<FluidContact> m_contacts = new();
    readonly List<(int A, int B)> m_pairs = new();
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
    // The particle that last visited each bucket, so that a bucket two neighbouring cells share is read once.
    int[] m_visitedBy = Array.Empty<int>();
    int m_count;

    // The particles by column of the ground (x and z), for finding those near a small collider: a column's
    // particles lie in m_columnItems from m_columnStart[c] on. Valid until a collider moves a particle.
    int[] m_columnOf = Array.Empty<int>();
    int[] m_columnStart = Array.Empty<int>();
    int[] m_columnItems = Array.Empty<int>();
    int[] m_near = Array.Empty<int>();
    int[] m_every = Array.Empty<int>();
    bool m_columnsValid;
    int m_columnsX;
    int m_columnsZ;
    Vector2 m_columnsOrigin;
    float m_columnWidth;

    /// <summary>The most columns over the ground that particles are sorted into.</summary>
    const int ColumnsAcross = 48;

    public int MaxParticles { get; set; } = 1500;

    public float ParticleRadius { get; set; } = 0.05f;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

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

    public int Count => m_count;

    public ReadOnlySpan<Vector3> Positions => m_positions.AsSpan(0, m_count);

    public ReadOnlySpan<Colour> Colours => m_colours.AsSpan(0, m_count);

    /// <summary>The contacts of the last step.</summary>
    public IReadOnlyList<FluidContact> Contacts => m_contacts;

    /// <summary>Raised after each step that had contacts, with that step's list.</summary>
    public event Action<FluidSolver, IReadOnlyList<FluidContact>>? Collided;

    public void AddEmitter(FluidEmitter emitter)
    {
        if (emitter.Solver != null && emitter.Solver != this)
            emitter.Solver.m_emitters.Remove(emitter);
        emitter.Solver = this;
        if (!m_emitters.Contains(emitter))
            m_emitters.Add(emitter);
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        m_count = 0;
        m_pairs.Clear();
    }

    internal void Kill(FluidEmitter emitter)
    {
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

    internal void Step(float dt, IReadOnlyList<FluidCollider?> colliders)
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

        for (var i = 0; i < colliders.Count; i++)
            colliders[i]?.BeginStep();

        m_contacts.Clear();
        for (var pass = 0; pass < Iterations; pass++)
        {
            FindPairs();
            Separate();
            Collide(colliders, record: pass == Iterations - 1);
        }

        var inverse = 1f / dt;
        var limit = MaxSpeed * MaxSpeed;
        for (var i = 0; i < m_count; i++)
        {
            var v = (m_positions[i] - m_previous[i]) * inverse;
            // The pushes of a crowded step must not launch particles; a fluid pours, it does not burst.
            var speedSquared = v.LengthSquared();
            m_velocities[i] = speedSquared > limit ? v * (MaxSpeed / MathF.Sqrt(speedSquared)) : v;
        }

        Viscous();

        if (m_contacts.Count > 0)
            Collided?.Invoke(this, m_contacts);
    }

    void Reserve()
    {
        var capacity = Math.Max(1, MaxParticles);
        if (m_positions.Length == capacity)
            return;
        Array.Resize(ref m_positions, capacity);
        Array.Resize(ref m_previous, capacity);
        Array.Resize(ref m_velocities, capacity);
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
        m_visitedBy = new int[table];
        m_columnOf = new int[capacity];
        m_columnItems = new int[capacity];
        m_near = new int[capacity];
        m_columnStart = new int[ColumnsAcross * ColumnsAcross + 1];
        m_every = new int[capacity];
        for (var i = 0; i < capacity; i++)
            m_every[i] = i;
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
        m_pairs.Clear();
        if (m_count == 0)
            return;
        BuildGrid();
        var reach = 2f * ParticleRadius * CohesionReach;
        var r2 = reach * reach;
        var mask = m_cellStart.Length - 2;
        // Marks are particle numbers plus one, so a table cleared to zero holds none.
        Array.Clear(m_visitedBy);
        Span<int> hx = stackalloc int[3];
        Span<int> hy = stackalloc int[3];
        Span<int> hz = stackalloc int[3];
        for (var i = 0; i < m_count; i++)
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
                if (m_visitedBy[h] == mark)
                    continue;
                m_visitedBy[h] = mark;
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
                        m_pairs.Add((i, m_sorted[s]));
                }
            }
        }
    }

    void Separate()
    {
        var diameter = 2f * ParticleRadius;
        foreach (var (i, j) in m_pairs)
        {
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
        foreach (var (i, j) in m_pairs)
        {
            if (Vector3.DistanceSquared(m_positions[i], m_positions[j]) >= r2)
                continue;
            var dv = (m_velocities[j] - m_velocities[i]) * (Viscosity * 0.5f);
            m_velocities[i] += dv;
            m_velocities[j] -= dv;
        }
    }

    void Collide(IReadOnlyList<FluidCollider?> colliders, bool record)
    {
        var radius = ParticleRadius;
        var reach = new Vector3(radius * 2f);
        m_columnsValid = false;
        for (var ci = 0; ci < colliders.Count; ci++)
        {
            var c = colliders[ci];
            if (c == null || !c.IsActiveAndEnabled)
                continue;
            var bounds = c.StepBounds;
            var min = bounds.Min - reach;
            var max = bounds.Max + reach;
            var near = Near(min, max);
            var pushed = false;
            for (var n = 0; n < near.Length; n++)
            {
                var i = near[n];
                var p = m_positions[i];
                if (p.X < min.X || p.Y < min.Y || p.Z < min.Z || p.X > max.X || p.Y > max.Y || p.Z > max.Z)
                    continue;
                if (!c.Resolve(ref p, radius, out var distance, out var normal))
                    continue;
                if (!c.IsSensor && p != m_positions[i])
                {
                    // Friction: the move this step keeps only part of its slide along the surface.
                    var moved = p - m_previous[i];
                    var along = moved - normal * Vector3.Dot(moved, normal);
                    p -= along * SurfaceFriction;
                    m_positions[i] = p;
                    pushed = true;
                }

                if (record && distance < ContactOffset)
                    m_contacts.Add(new FluidContact(i, c.Index, distance, p - normal * radius, normal));
            }

            if (pushed)
                m_columnsValid = false;
        }
    }

    void SortIntoColumns()
    {
        m_columnsValid = true;
        m_columnsX = 0;
        m_columnsZ = 0;
        if (m_count == 0)
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < m_count; i++)
        {
            var p = new Vector2(m_positions[i].X, m_positions[i].Z);
            if (!float.IsFinite(p.X + p.Y))
                return;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var extent = max - min;
        m_columnWidth = MathF.Max(MathF.Max(extent.X, extent.Y) / ColumnsAcross * 1.001f, MathF.Max(2f * ParticleRadius, 1e-4f));
        m_columnsOrigin = min;
        var inverse = 1f / m_columnWidth;
        m_columnsX = Math.Min(ColumnsAcross, (int)(extent.X * inverse) + 1);
        m_columnsZ = Math.Min(ColumnsAcross, (int)(extent.Y * inverse) + 1);
        var columns = m_columnsX * m_columnsZ;
        Array.Clear(m_columnStart, 0, columns + 1);
        for (var i = 0; i < m_count; i++)
        {
            var x = Math.Min(m_columnsX - 1, (int)((m_positions[i].X - min.X) * inverse));
            var z = Math.Min(m_columnsZ - 1, (int)((m_positions[i].Z - min.Y) * inverse));
            var c = z * m_columnsX + x;
            m_columnOf[i] = c;
            m_columnStart[c + 1]++;
        }

        for (var c = 1; c <= columns; c++)
            m_columnStart[c] += m_columnStart[c - 1];
        // Filled in ascending order, so each column lists its particles in ascending order.
        for (var i = 0; i < m_count; i++)
            m_columnItems[m_columnStart[m_columnOf[i]]++] = i;
        for (var c = columns; c > 0; c--)
            m_columnStart[c] = m_columnStart[c - 1];
        m_columnStart[0] = 0;
    }

    // The particles that may lie in a box, in ascending order, so that a collider meets them in the same order
    // whether they were found by column or not: every particle when the box covers most of the ground.
    ReadOnlySpan<int> Near(Vector3 min, Vector3 max)
    {
        if (!m_columnsValid)
            SortIntoColumns();
        var inverse = 1f / m_columnWidth;
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - m_columnsOrigin.X) * inverse));
        var x1 = Math.Min(m_columnsX - 1, (int)MathF.Floor((max.X - m_columnsOrigin.X) * inverse));
        var z0 = Math.Max(0, (int)MathF.Floor((min.Z - m_columnsOrigin.Y) * inverse));
        var z1 = Math.Min(m_columnsZ - 1, (int)MathF.Floor((max.Z - m_columnsOrigin.Y) * inverse));
        // A box or a particle off every finite column is tested against everything, as a plain loop would.
        if (m_columnsX == 0 || !float.IsFinite(min.X + max.X + min.Z + max.Z))
            return m_every.AsSpan(0, m_count);
        if (x0 > x1 || z0 > z1)
            return ReadOnlySpan<int>.Empty;
        if ((x1 - x0 + 1) * (z1 - z0 + 1) * 2 > m_columnsX * m_columnsZ)
            return m_every.AsSpan(0, m_count);
        var count = 0;
        for (var z = z0; z <= z1; z++)
        {
            var row = z * m_columnsX;
            var from = m_columnStart[row + x0];
            var to = m_columnStart[row + x1 + 1];
            m_columnItems.AsSpan(from, to - from).CopyTo(m_near.AsSpan(count));
            count += to - from;
        }

        var near = m_near.AsSpan(0, count);
        near.Sort();
        return near;
    }


    // A copy starts empty, with its own chance and no listeners.
    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_count = 0;
        m_contacts.Clear();
        m_pairs.Clear();
        m_random = new RandomSource(7);
        Collided = null;
    }
}
