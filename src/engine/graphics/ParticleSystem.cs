namespace Vorlic.Engine.Graphics;

/// <summary>Where new particles start and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>From the object's position, within <see cref="ParticleSystem.ShapeAngle"/> degrees of its up axis.</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere,

    /// <summary>From a disk of <see cref="ParticleSystem.ShapeRadius"/> across the object's up axis, upward.</summary>
    Disk,
}

/// <summary>
/// Sparks, smoke, steam, shavings and confetti: particles emitted at a rate or in bursts, that live for a while,
/// move with a velocity and gravity, and change colour and size over their life. All of one system are drawn as one
/// mesh of camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public Material? Material;

    public bool PlayOnStart = true;

    public bool Looping = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime = 10f;

    public float LifetimeMin = 0.6f;

    public float LifetimeMax = 1.2f;

    public float SpeedMin = 1f;

    public float SpeedMax = 3f;

    public float SizeMin = 0.08f;

    public float SizeMax = 0.16f;

    /// <summary>Multiples of world gravity (9.81 down): 1 falls, negative rises like smoke.</summary>
    public float GravityModifier;

    /// <summary>Slows particles down: the part of their speed lost per second.</summary>
    public float Drag;

    public Colour StartColour = Colour.White;

    public Colour EndColour = Colour.White.WithAlpha(0f);

    /// <summary>Size at the end of life as a multiple of the size at birth.</summary>
    public float EndSizeMultiplier = 0.3f;

    public EmitterShape Shape = EmitterShape.Cone;

    public float ShapeAngle = 25f;

    public float ShapeRadius = 0.1f;

    /// <summary>In world space, particles stay behind when the emitter moves; in local space they move with it.</summary>
    public bool WorldSpace = true;

    public int MaxParticles = 500;

    /// <summary>
    /// Degrees a second at most that a particle turns about the line of sight, either way, from a turn of its own:
    /// a shaving or flake that tumbles as it flies. None turn at 0.
    /// </summary>
    public float SpinMax;

    Particle[] m_particles = Array.Empty<Particle>();
    int m_count;
    float m_emitDebt;
    float m_cycleTime;
    RandomSource? m_random;
    readonly DynamicMesh m_mesh = new("Particles");

    /// <summary>One live particle.</summary>
    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsRunning => IsPlaying || m_count > 0;

    public int ParticleCount => m_count;

    public override Material? SharedMaterial => Material;

    public override Bounds WorldBounds
    {
        get
        {
            if (m_count == 0)
                return new Bounds(Transform.Position, Transform.Position);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
            for (var i = 0; i < m_count; i++)
            {
                var p = Vector3.Transform(m_particles[i].Position, toWorld);
                var s = new Vector3(m_particles[i].Size);
                min = Vector3.Min(min, p - s);
                max = Vector3.Max(max, p + s);
            }

            return new Bounds(min, max);
        }
    }

    public void Play()
    {
        IsPlaying = true;
        m_cycleTime = 0f;
    }

    /// <summary>Stops emitting; living particles fade out as they would.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => m_count = 0;

    /// <summary>Emits a burst of particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (var i = 0; i < count && m_count < m_particles.Length; i++)
            Spawn();
    }

    /// <summary>Moves the simulation on by a step; the engine calls it every frame with the scaled step.</summary>
    public void Simulate(float step)
    {
        if (step <= 0f)
            return;
        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        if (!WorldSpace)
            gravity = Transform.InverseTransformDirection(gravity);
        var keep = MathF.Max(0f, 1f - Drag * step);
        for (var i = 0; i < m_count;)
        {
            ref var p = ref m_particles[i];
            p.Age += step;
            if (p.Age >= p.Lifetime)
            {
                m_particles[i] = m_particles[--m_count];
                continue;
            }

            p.Velocity = (p.Velocity + gravity * step) * keep;
            p.Position += p.Velocity * step;
            p.Angle += p.Spin * step;
            i++;
        }

        if (!IsPlaying)
            return;
        m_cycleTime += step;
        if (m_cycleTime >= Duration && !Looping)
        {
            IsPlaying = false;
            return;
        }

        EnsureCapacity();
        m_emitDebt += RateOverTime * step;
        while (m_emitDebt >= 1f)
        {
            m_emitDebt -= 1f;
            if (m_count < m_particles.Length)
                Spawn();
        }
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnUpdate() => Simulate(Time.DeltaTime);

    public override void Collect(RenderCollector collector, Camera? view)
    {
        if (m_count == 0 || Material == null)
            return;
        var quads = Math.Max(m_count, m_particles.Length);
        if (m_mesh.Reserve(quads * 4, quads * 6))
        {
            var uvs = m_mesh.Uvs;
            for (var i = 0; i < quads; i++)
            {
                uvs[i * 4] = new Vector2(0, 0);
                uvs[i * 4 + 1] = new Vector2(1, 0);
                uvs[i * 4 + 2] = new Vector2(1, 1);
                uvs[i * 4 + 3] = new Vector2(0, 1);
            }
        }

        var vertices = m_mesh.Vertices;
        var normals = m_mesh.Normals;
        var colours = m_mesh.Colours;
        var indices = m_mesh.Indices;

        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var rotation = view?.Transform.Rotation ?? Quaternion.Identity;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var facing = -Vector3.Transform(Vector3.UnitZ, rotation);
        for (var i = 0; i < m_count; i++)
        {
            ref var p = ref m_particles[i];
            var t = p.Age / p.Lifetime;
            var centre = Vector3.Transform(p.Position, toWorld);
            var half = p.Size * MathX.LerpUnclamped(1f, EndSizeMultiplier, t) * 0.5f;
            var colour = Colour.Lerp(StartColour, EndColour, t);
            var (across, along) = (right, up);
            if (p.Angle != 0f)
            {
                var (sin, cos) = MathF.SinCos(p.Angle);
                across = right * cos + up * sin;
                along = up * cos - right * sin;
            }

            var v = i * 4;
            vertices[v] = centre + (-across - along) * half;
            vertices[v + 1] = centre + (across - along) * half;
            vertices[v + 2] = centre + (across + along) * half;
            vertices[v + 3] = centre + (-across + along) * half;
            for (var k = 0; k < 4; k++)
            {
                normals[v + k] = facing;
                colours[v + k] = colour;
            }

            var x = i * 6;
            // Wound so that the quad faces the camera by the mesh convention.
            indices[x] = v;
            indices[x + 1] = v + 2;
            indices[x + 2] = v + 1;
            indices[x + 3] = v;
            indices[x + 4] = v + 3;
            indices[x + 5] = v + 2;
        }

        collector.Add(this, m_mesh.Publish(m_count * 6), Material, Matrix4x4.Identity, Colour.White);
    }

    void EnsureCapacity()
    {
        var max = Math.Max(1, MaxParticles);
        if (m_particles.Length != max)
        {
            var next = new Particle[max];
            m_count = Math.Min(m_count, max);
            Array.Copy(m_particles, next, m_count);
            m_particles = next;
        }
    }

    void Spawn()
    {
        m_random ??= new RandomSource(RandomSource.Shared.Range(0, int.MaxValue));
        var r = m_random;
        Vector3 position;
        Vector3 direction;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var inside = r.InsideUnitSphere();
                position = inside * ShapeRadius;
                direction = inside.LengthSquared() > 1e-8f ? Vector3.Normalize(inside) : Vector3.UnitY;
                break;
            case EmitterShape.Disk:
                var disk = r.InsideUnitCircle() * ShapeRadius;
                position = new Vector3(disk.X, 0f, disk.Y);
                direction = Vector3.UnitY;
                break;
            default:
                position = Vector3.Zero;
                var spread = ShapeAngle * Angles.DegToRad * MathF.Sqrt(r.Value);
                var around = r.Value * MathF.Tau;
                direction = new Vector3(MathF.Sin(spread) * MathF.Cos(around), MathF.Cos(spread), MathF.Sin(spread) * MathF.Sin(around));
                break;
        }

        var velocity = direction * r.Range(SpeedMin, SpeedMax);
        if (WorldSpace)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        m_particles[m_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(0.01f, r.Range(LifetimeMin, LifetimeMax)),
            Size = r.Range(SizeMin, SizeMax),
            Angle = SpinMax > 0f ? r.Value * MathF.Tau : 0f,
            Spin = SpinMax > 0f ? r.Range(-SpinMax, SpinMax) * Angles.DegToRad : 0f,
        };
    }
}
