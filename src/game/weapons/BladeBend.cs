/// <summary>
/// Bends the blade's mesh with its joints: each vertex follows the two joints either side of it along the blade, so a
/// bent joint shows as a crooked blade and a straightened one as a true edge again.
/// </summary>
public sealed class BladeBend : Component
{
    [Authored] public MeshRenderer? m_renderer;
    [Authored] public List<Transform> m_joints = new();

    /// <summary>Other renderers that show the same bent blade (its dull overlay).</summary>
    [Authored(Optional = true)] public List<MeshRenderer> m_followers = new();
    Mesh? m_mesh;
    Vector3[] m_rest = Array.Empty<Vector3>();
    Vector3[] m_work = Array.Empty<Vector3>();
    Vector3[] m_jointRest = Array.Empty<Vector3>();
    Vector3[] m_jointOffsets = Array.Empty<Vector3>();
    int[] m_lower = Array.Empty<int>();
    float[] m_blend = Array.Empty<float>();

    protected override void OnCreate()
    {
        if (m_renderer?.Mesh == null || m_joints.Count == 0)
            return;

        // The template's mesh is shared by every copy; this blade bends its own.
        var source = m_renderer.Mesh;
        m_mesh = new Mesh(source.Name + " (bent)")
        {
            Vertices = (Vector3[])source.Vertices.Clone(),
            Normals = source.Normals,
            Colours = (Colour[])source.Colours.Clone(),
            Uvs = source.Uvs,
            Indices = source.Indices,
        };
        m_mesh.RecalculateBounds();
        m_renderer.Mesh = m_mesh;
        foreach (var follower in m_followers)
            follower.Mesh = m_mesh;
        m_rest = source.Vertices;
        m_work = new Vector3[m_rest.Length];
        // An anchor at the blade's root that never moves, so that the guard end stays on the guard.
        m_jointRest = new[] { Vector3.Zero }.Concat(m_joints.Select(j => m_renderer.Transform.InverseTransformPoint(j.Position))).ToArray();
        m_jointOffsets = new Vector3[m_jointRest.Length];
        m_lower = new int[m_rest.Length];
        m_blend = new float[m_rest.Length];
        for (var v = 0; v < m_rest.Length; v++)
            (m_lower[v], m_blend[v]) = Bracket(m_rest[v].Y);
    }

    (int Lower, float Blend) Bracket(float y)
    {
        if (y <= m_jointRest[0].Y || m_jointRest.Length == 1)
            return (0, 0f);
        for (var j = 0; j < m_jointRest.Length - 1; j++)
        {
            var a = m_jointRest[j].Y;
            var b = m_jointRest[j + 1].Y;
            if (y <= b)
                return (j, b > a ? (y - a) / (b - a) : 0f);
        }

        return (m_jointRest.Length - 1, 0f);
    }

    protected override void OnLateUpdate()
    {
        if (m_mesh == null || m_renderer == null)
            return;
        var changed = false;
        for (var j = 0; j < m_joints.Count; j++)
        {
            var offset = m_renderer.Transform.InverseTransformPoint(m_joints[j].Position) - m_jointRest[j + 1];
            if (offset != m_jointOffsets[j + 1])
                changed = true;
            m_jointOffsets[j + 1] = offset;
        }

        if (!changed)
            return;
        var last = m_jointRest.Length - 1;
        for (var v = 0; v < m_rest.Length; v++)
        {
            var lower = m_lower[v];
            var upper = Math.Min(lower + 1, last);
            m_work[v] = m_rest[v] + Vector3.Lerp(m_jointOffsets[lower], m_jointOffsets[upper], m_blend[v]);
        }

        // The array is swapped rather than copied, so the frame allocates nothing. Every mesh that shows this blade
        // takes it: the bent mesh, its followers', and a painted copy that may have taken the renderer's place.
        var old = m_mesh.Vertices;
        Bend(m_mesh);
        Bend(m_renderer.Mesh);
        foreach (var follower in m_followers)
            Bend(follower.Mesh);
        m_work = old;
    }

    void Bend(Mesh? mesh)
    {
        if (mesh == null || mesh.Vertices.Length != m_work.Length || ReferenceEquals(mesh.Vertices, m_work))
            return;
        mesh.Vertices = m_work;
        mesh.MarkChanged();
    }
}
