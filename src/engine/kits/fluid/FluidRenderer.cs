using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Draws one solver's particles as one glowing liquid, in a single mesh a frame: with the surface on, as one
/// smooth lit skin laid over them (<see cref="FluidSurface"/>), so that a stream and a pool read as one body of
/// molten metal; with it off, as soft glowing discs that face the camera. A camera with a <see cref="FluidCameraRenderer"/> draws it only while that lists it.
/// </summary>
public sealed class FluidRenderer : Renderer, ICopyAware
{
    Mesh m_mesh = new("Fluid");
    Mesh m_surfaceMesh = new("Fluid surface");
    FluidSurface m_surface = new();
    Vector2[] m_surfaceUvs = Array.Empty<Vector2>();
    Vector3[] m_vertices = Array.Empty<Vector3>();
    Vector3[] m_normals = Array.Empty<Vector3>();
    Colour[] m_colours = Array.Empty<Colour>();
    Vector2[] m_uvs = Array.Empty<Vector2>();
    int[] m_indices = Array.Empty<int>();
    Bounds m_bounds;
    Material? m_blobMaterial;
    Material? m_discMaterial;

    public FluidSolver? Solver { get; set; }

    /// <summary>The glow added to the particles' own colours.</summary>
    public Colour Emission { get; set; } = new(1f, 0.45f, 0.1f);

    /// <summary>How much larger than a particle its blob is drawn, so that neighbours run together.</summary>
    public float Scale { get; set; } = 2f;

    public float Radius => (Solver?.ParticleRadius ?? 0f) * Scale;

    public override Bounds WorldBounds => m_bounds;

    // Made with the station, behind the level's fade.
    protected override void OnCreate() => FluidSurface.ReserveGrid();

    public override Material? SharedMaterial => m_blobMaterial;

    public override void Collect(RenderCollector collector, Camera? view)
    {
        var solver = Solver;
        if (solver == null || solver.Count == 0)
            return;
        var camera = view?.GetComponent<FluidCameraRenderer>();
        if (camera != null && !camera.Renderers.Contains(this))
            return;
        var surface = camera?.GenerateSurface ?? true;
        var material = surface ? BlobMaterial() : DiscMaterial();
        // Without depth writes the liquid is blended over the scene, as see-through things are.
        material.Transparent = !surface || !(camera?.WriteDepth ?? true);
        material.Emission = Emission;

        var positions = solver.Positions;
        var colours = solver.Colours;
        if (surface)
        {
            material.Emission = Colour.Black;
            CollectSurface(collector, positions, colours, solver.ParticleRadius, material, view);
            return;
        }

        Reserve(positions.Length);
        var radius = Radius;
        var rotation = view?.Transform.Rotation ?? Quaternion.Identity;
        var right = Vector3.Transform(Vector3.UnitX, rotation) * radius;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * radius;
        var facing = -Vector3.Transform(Vector3.UnitZ, rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < positions.Length; i++)
        {
            var centre = positions[i];
            min = Vector3.Min(min, centre);
            max = Vector3.Max(max, centre);
            var v = i * 4;
            m_vertices[v] = centre - right - up;
            m_vertices[v + 1] = centre + right - up;
            m_vertices[v + 2] = centre + right + up;
            m_vertices[v + 3] = centre - right + up;
            for (var k = 0; k < 4; k++)
            {
                m_normals[v + k] = facing;
                m_colours[v + k] = colours[i];
            }
        }

        m_bounds = new Bounds(min - new Vector3(radius), max + new Vector3(radius));
        Submit(collector, m_mesh, (m_vertices, m_normals, m_colours, m_uvs, m_indices), positions.Length * 6, material);
    }

    // The particles as one skin over the whole body of liquid, drawn in one mesh.
    void CollectSurface(RenderCollector collector, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Colour> colours, float radius, Material material, Camera? view)
    {
        m_surface.Build(positions, colours, radius, FluidModule.CurrentOrNull?.Workers);
        if (m_surface.IndexCount == 0)
            return;
        var count = m_surface.VertexCount;
        Glow(view?.Transform.Position);
        if (m_surfaceUvs.Length < m_surface.Vertices.Length)
            m_surfaceUvs = new Vector2[m_surface.Vertices.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var vertices = m_surface.Vertices;
        for (var i = 0; i < count; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        m_bounds = new Bounds(min, max);
        Submit(collector, m_surfaceMesh, (vertices, m_surface.Normals, m_surface.Colours, m_surfaceUvs, m_surface.Indices), m_surface.IndexCount, material);
    }

    void Submit(RenderCollector collector, Mesh mesh, (Vector3[] V, Vector3[] N, Colour[] C, Vector2[] Uv, int[] I) data, int indexCount, Material material)
    {
        mesh.Vertices = data.V;
        mesh.Normals = data.N;
        mesh.Colours = data.C;
        mesh.Uvs = data.Uv;
        mesh.Indices = data.I;
        mesh.DrawIndexCount = indexCount;
        mesh.MarkChanged();
        collector.Add(this, mesh, material, Matrix4x4.Identity, Colour.White);
    }

    // Molten metal lights itself: white-hot yellow where the skin faces the eye, deep orange at the grazing rims,
    // a sharp highlight from the key light, all tinted a little by the metal's own colour.
    void Glow(Vector3? eye)
    {
        var vertices = m_surface.Vertices;
        var normals = m_surface.Normals;
        var colours = m_surface.Colours;
        var tint = Emission;
        for (var i = 0; i < m_surface.VertexCount; i++)
        {
            var n = normals[i];
            var toEye = eye.HasValue ? Vector3.Normalize(eye.Value - vertices[i]) : Vector3.UnitY;
            var facing = MathX.Clamp01(Vector3.Dot(n, toEye));
            var metal = colours[i];
            var deep = Colour.Lerp(HeatDeep, HeatDeep * metal, 0.3f);
            var bright = Colour.Lerp(HeatBright, HeatBright * tint, 0.25f);
            var c = Colour.Lerp(deep, bright, facing * facing);
            var half = Vector3.Normalize(toEye + KeyDirection);
            var highlight = MathF.Pow(MathX.Clamp01(Vector3.Dot(n, half)), 40f) * 0.7f;
            colours[i] = new Colour(MathF.Min(1f, c.R + highlight), MathF.Min(1f, c.G + highlight), MathF.Min(1f, c.B + highlight));
        }
    }

    static readonly Colour HeatDeep = new(1f, 0.3f, 0.08f);
    static readonly Colour HeatBright = new(1f, 0.9f, 0.58f);
    static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.5f));

    /// <summary>The skin the last surface frame built, for inspection.</summary>
    public FluidSurface Surface => m_surface;

    /// <summary>The mesh the skin is drawn with.</summary>
    public Mesh SurfaceMesh => m_surfaceMesh;

    void Reserve(int particles)
    {
        if (m_vertices.Length >= particles * 4)
            return;
        var capacity = Math.Max(particles, Solver?.MaxParticles ?? particles);
        m_vertices = new Vector3[capacity * 4];
        m_normals = new Vector3[capacity * 4];
        m_colours = new Colour[capacity * 4];
        m_uvs = new Vector2[capacity * 4];
        m_indices = new int[capacity * 6];
        for (var p = 0; p < capacity; p++)
        {
            var v = p * 4;
            var x = p * 6;
            m_uvs[v] = new Vector2(0, 0);
            m_uvs[v + 1] = new Vector2(1, 0);
            m_uvs[v + 2] = new Vector2(1, 1);
            m_uvs[v + 3] = new Vector2(0, 1);
            // Wound to face the camera by the mesh convention.
            m_indices[x] = v;
            m_indices[x + 1] = v + 2;
            m_indices[x + 2] = v + 1;
            m_indices[x + 3] = v;
            m_indices[x + 4] = v + 3;
            m_indices[x + 5] = v + 2;
        }
    }

    // The skin's colours carry all its light, so the scene's lights do not grey it.
    Material BlobMaterial() => m_blobMaterial ??= new Material("Molten metal", Colour.White) { Unlit = true, CastsShadows = false };

    Material DiscMaterial() =>
        m_discMaterial ??= new Material("Molten glow", Colour.White) { Unlit = true, Transparent = true, CastsShadows = false, Texture = SoftDisc() };

    // A white disc whose alpha falls off smoothly to its rim.
    static Texture SoftDisc()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var a = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255f * a * a * (3f - 2f * a));
            }
        }

        return new Texture(size, size, pixels);
    }

    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_mesh = new Mesh("Fluid");
        m_surfaceMesh = new Mesh("Fluid surface");
        m_surface = new FluidSurface();
        m_surfaceUvs = Array.Empty<Vector2>();
        m_vertices = Array.Empty<Vector3>();
        m_blobMaterial = null;
        m_discMaterial = null;
    }
}
