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
    int m_count;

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
        // A table of twice the particles keeps buckets short; its size is a power of two for the hash.
        var table = 1;
        while (table < capacity * 2)
            table <<= 1;
        m_cellStart = new int[table + 1];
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

    int Hash(int x, int y, int z)
    {
        unchecked
        {
            var h = x * 73856093 ^ y * 19349663 ^ z * 83492791;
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
        Span<int> seen = stackalloc int[27];
        for (var i = 0; i < m_count; i++)
        {
            var (cx, cy, cz) = Cell(m_positions[i]);
            // The 27 cells around, as one loop; two cells that share a bucket are visited once.
            for (var k = 0; k < 27; k++)
            {
                var h = Hash(cx + k % 3 - 1, cy + k / 3 % 3 - 1, cz + k / 9 - 1);
                seen[k] = h;
                if (seen[..k].Contains(h))
                    continue;
                for (var s = m_cellStart[h]; s < m_cellStart[h + 1]; s++)
                {
                    var j = m_sorted[s];
                    if (j > i && Vector3.DistanceSquared(m_positions[i], m_positions[j]) < r2)
                        m_pairs.Add((i, j));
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
        for (var ci = 0; ci < colliders.Count; ci++)
        {
            var c = colliders[ci];
            if (c == null || !c.IsActiveAndEnabled)
                continue;
            var bounds = c.StepBounds;
            var min = bounds.Min - reach;
            var max = bounds.Max + reach;
            for (var i = 0; i < m_count; i++)
            {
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
                }

                if (record && distance < ContactOffset)
                    m_contacts.Add(new FluidContact(i, c.Index, distance, p - normal * radius, normal));
            }
        }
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
