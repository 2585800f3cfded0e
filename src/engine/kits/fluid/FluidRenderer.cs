using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Draws one solver's particles as one glowing liquid, in a single mesh a frame: with the surface on, as round
/// blobs so large that neighbours merge into one lit, glowing mass; with it off, as soft glowing discs that face
/// the camera. A camera with a <see cref="FluidCameraRenderer"/> draws it only while that lists it.
/// </summary>
public sealed class FluidRenderer : Renderer, ICopyAware
{
    // A unit icosahedron: the fewest vertices that still read as a round blob once neighbours overlap.
    static readonly Vector3[] s_blob = Icosahedron(out s_blobIndices);
    static readonly int[] s_blobIndices;

    Mesh m_mesh = new("Fluid");
    Vector3[] m_vertices = Array.Empty<Vector3>();
    Vector3[] m_normals = Array.Empty<Vector3>();
    Colour[] m_colours = Array.Empty<Colour>();
    Vector2[] m_uvs = Array.Empty<Vector2>();
    int[] m_indices = Array.Empty<int>();
    bool m_surfaceLayout;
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
        var perParticle = surface ? s_blob.Length : 4;
        var indicesPer = surface ? s_blobIndices.Length : 6;
        Reserve(positions.Length, perParticle, indicesPer, surface);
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
            var v = i * perParticle;
            if (surface)
            {
                for (var k = 0; k < s_blob.Length; k++)
                {
                    m_vertices[v + k] = centre + s_blob[k] * radius;
                    m_normals[v + k] = s_blob[k];
                    m_colours[v + k] = colours[i];
                }
            }
            else
            {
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
        }

        m_bounds = new Bounds(min - new Vector3(radius), max + new Vector3(radius));
        m_mesh.Vertices = m_vertices;
        m_mesh.Normals = m_normals;
        m_mesh.Colours = m_colours;
        m_mesh.Uvs = m_uvs;
        m_mesh.Indices = m_indices;
        m_mesh.DrawIndexCount = positions.Length * indicesPer;
        m_mesh.MarkChanged();
        collector.Add(this, m_mesh, material, Matrix4x4.Identity, Colour.White);
    }

    void Reserve(int particles, int perParticle, int indicesPer, bool surface)
    {
        var vertexCount = particles * perParticle;
        if (m_vertices.Length >= vertexCount && m_surfaceLayout == surface)
            return;
        m_surfaceLayout = surface;
        var capacity = Math.Max(particles, Solver?.MaxParticles ?? particles);
        m_vertices = new Vector3[capacity * perParticle];
        m_normals = new Vector3[capacity * perParticle];
        m_colours = new Colour[capacity * perParticle];
        m_uvs = new Vector2[capacity * perParticle];
        m_indices = new int[capacity * indicesPer];
        for (var p = 0; p < capacity; p++)
        {
            var v = p * perParticle;
            var x = p * indicesPer;
            if (surface)
            {
                for (var k = 0; k < s_blobIndices.Length; k++)
                    m_indices[x + k] = v + s_blobIndices[k];
                for (var k = 0; k < perParticle; k++)
                    m_uvs[v + k] = new Vector2(0.5f, 0.5f);
                continue;
            }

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

    Material BlobMaterial() => m_blobMaterial ??= new Material("Molten metal", Colour.White) { Shininess = 0.9f, CastsShadows = false };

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

    // An icosahedron split once and pushed out to the unit sphere: 42 vertices, round enough under light.
    static Vector3[] Icosahedron(out int[] indices)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var vertices = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] faces =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (!middles.TryGetValue(key, out var index))
            {
                index = vertices.Count;
                vertices.Add((vertices[a] + vertices[b]) * 0.5f);
                middles[key] = index;
            }

            return index;
        }

        var split = new List<int>(faces.Length * 4);
        for (var i = 0; i < faces.Length; i += 3)
        {
            int a = faces[i], b = faces[i + 1], c = faces[i + 2];
            int ab = Middle(a, b), bc = Middle(b, c), ca = Middle(c, a);
            split.AddRange(new[] { a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca });
        }

        indices = split.ToArray();
        var result = vertices.ToArray();
        for (var i = 0; i < result.Length; i++)
            result[i] = Vector3.Normalize(result[i]);
        return result;
    }

    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_mesh = new Mesh("Fluid");
        m_vertices = Array.Empty<Vector3>();
        m_blobMaterial = null;
        m_discMaterial = null;
    }
}
