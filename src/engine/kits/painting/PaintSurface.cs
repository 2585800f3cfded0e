using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Painting;

/// <summary>
/// A mesh that brushes can paint: it keeps a four-channel mask per vertex, and shows one channel as marks by blending
/// its vertices toward <see cref="MarkColour"/>. It paints a copy of its renderer's mesh, so that objects that
/// share the mesh keep their own marks; a bending (skinned) mesh is painted where it is bent to now.
/// </summary>
public sealed class PaintSurface : Component
{
    static readonly EngineLocal<List<PaintSurface>> s_enabled = new();

    MeshRenderer? m_renderer;
    Mesh? m_painted;
    Colour[] m_baseColours = Array.Empty<Colour>();
    float[] m_weights = Array.Empty<float>();
    readonly Mesh m_bent = new("Bent");
    int m_bentFrame = -1;
    bool m_dirty;

    /// <summary>The channel shown as marks.</summary>
    public PaintChannel MarkChannel = PaintChannel.A;

    public Colour MarkColour = Colour.Hex("#2A2140").WithAlpha(1f);

    /// <summary>How far a fully painted vertex goes toward the mark colour.</summary>
    public float MarkStrength = 0.6f;

    /// <summary>The mask: x, y, z, w are the channels R, G, B, A, each 0 to 1.</summary>
    public Vector4[] Mask { get; private set; } = Array.Empty<Vector4>();

    /// <summary>Each vertex's share of the surface's area, for coverage; they add up to 1.</summary>
    public IReadOnlyList<float> Weights => m_weights;

    /// <summary>Raised by every stroke that changed the mask.</summary>
    public int Version { get; private set; }

    /// <summary>The surfaces that can be painted now.</summary>
    public static IReadOnlyList<PaintSurface> All => s_enabled.Value;

    /// <summary>Wipes the mask and the marks.</summary>
    public void Clear()
    {
        Array.Clear(Mask);
        m_dirty = true;
        Version++;
    }

    /// <summary>
    /// Paints a ball of <paramref name="radius"/> at a world point into one channel, strongest at its centre.
    /// Returns how many vertices it touched.
    /// </summary>
    public int PaintSphere(Vector3 worldCentre, float radius, PaintChannel channel, float strength = 1f)
    {
        if (!Prepare() || radius <= 0f)
            return 0;
        var vertices = CurrentVertices();
        var toLocal = m_renderer!.Transform.WorldToLocal;
        var centre = Vector3.Transform(worldCentre, toLocal);
        var scale = m_renderer.Transform.LossyScale;
        var localRadius = radius / MathF.Max(1e-6f, MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
        var r2 = localRadius * localRadius;
        var touched = 0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var d2 = Vector3.DistanceSquared(vertices[i], centre);
            if (d2 > r2)
                continue;
            var falloff = 1f - MathF.Sqrt(d2) / localRadius;
            // A full dab reaches half strength at its rim, so that it counts over its whole ball.
            var amount = strength * MathF.Min(1f, 0.5f + falloff);
            Mask[i] = Add(Mask[i], channel, amount);
            touched++;
        }

        if (touched > 0)
        {
            m_dirty = true;
            Version++;
        }

        return touched;
    }

    protected override void OnEnable() => s_enabled.Value.Add(this);

    protected override void OnDisable() => s_enabled.Value.Remove(this);

    protected override void OnLateUpdate()
    {
        if (!m_dirty || m_painted == null)
            return;
        m_dirty = false;
        var colours = m_painted.Colours;
        var c = (int)MarkChannel;
        for (var i = 0; i < colours.Length; i++)
        {
            var v = Mask[i];
            var amount = (c == 0 ? v.X : c == 1 ? v.Y : c == 2 ? v.Z : v.W) * MarkStrength;
            colours[i] = Colour.Lerp(m_baseColours[i], MarkColour.WithAlpha(m_baseColours[i].A), amount);
        }

        m_painted.MarkChanged();
    }

    bool Prepare()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Mesh == null)
            return false;
        if (ReferenceEquals(renderer, m_renderer) && ReferenceEquals(renderer.Mesh, m_painted))
            return true;
        // A new mesh under the renderer: paint a copy of it from a clean mask.
        m_renderer = renderer;
        var source = renderer.Mesh;
        var n = source.Vertices.Length;
        m_painted = new Mesh(source.Name + " (painted)")
        {
            Vertices = source.Vertices,
            Normals = source.Normals,
            Uvs = source.Uvs,
            Indices = source.Indices,
            BoneWeights = source.BoneWeights,
            BindPoses = source.BindPoses,
            Colours = source.Colours.Length == n ? (Colour[])source.Colours.Clone() : Enumerable.Repeat(Colour.White, n).ToArray(),
        };
        m_painted.MarkChanged();
        m_baseColours = (Colour[])m_painted.Colours.Clone();
        Mask = new Vector4[n];
        m_weights = VertexWeights(m_painted);
        renderer.Mesh = m_painted;
        return true;
    }

    Vector3[] CurrentVertices()
    {
        if (m_renderer is not SkinnedMeshRenderer skinned)
            return m_painted!.Vertices;
        if (m_bentFrame != Time.FrameCount)
        {
            skinned.Bake(m_bent);
            m_bentFrame = Time.FrameCount;
        }

        return m_bent.Vertices;
    }

    static Vector4 Add(Vector4 v, PaintChannel channel, float amount) => channel switch
    {
        PaintChannel.R => v with { X = MathF.Min(1f, v.X + amount) },
        PaintChannel.G => v with { Y = MathF.Min(1f, v.Y + amount) },
        PaintChannel.B => v with { Z = MathF.Min(1f, v.Z + amount) },
        _ => v with { W = MathF.Min(1f, v.W + amount) },
    };

    static float[] VertexWeights(Mesh mesh)
    {
        var weights = new float[mesh.Vertices.Length];
        var total = 0f;
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Indices[t];
            var b = mesh.Indices[t + 1];
            var c = mesh.Indices[t + 2];
            var area = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]).Length() / 6f;
            weights[a] += area;
            weights[b] += area;
            weights[c] += area;
            total += area * 3f;
        }

        if (total > 0f)
        {
            for (var i = 0; i < weights.Length; i++)
                weights[i] /= total;
        }

        return weights;
    }
}
