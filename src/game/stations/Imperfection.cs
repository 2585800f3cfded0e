/// <summary>One blemish on the blade, easy to spot; the polisher bursts it into glints and it pays a share.</summary>
public sealed class Imperfection : Component
{
    [Authored(Optional = true)] public SceneObject? m_VFX;
    [Authored(Optional = true)] public SceneObject? m_mark;
    int m_index;
    bool m_chipped;
    MeshRenderer? m_refSkinnedMeshRenderer;
    Vector3 m_offset;

    /// <summary>
    /// Ties the blemish, as it now stands, to vertex <paramref name="index"/> of the blade's mesh: it keeps its offset
    /// from that vertex (it sits on the blade's middle plane, not on the face the vertex lies on).
    /// </summary>
    public void Initialise(MeshRenderer renderer, int index)
    {
        m_refSkinnedMeshRenderer = renderer;
        m_index = index;
        var vertices = renderer.Mesh?.Vertices;
        m_offset = vertices != null && index >= 0 && index < vertices.Length
            ? renderer.Transform.InverseTransformPoint(Transform.Position) - vertices[index]
            : Vector3.Zero;
    }

    /// <summary>Follows its vertex on the blade's mesh as it is bent now.</summary>
    public void UpdatePosition(Mesh mesh)
    {
        if (m_refSkinnedMeshRenderer == null || m_index < 0 || m_index >= mesh.Vertices.Length)
            return;
        Transform.Position = m_refSkinnedMeshRenderer.Transform.TransformPoint(mesh.Vertices[m_index] + m_offset);
    }

    public bool Chipped() => m_chipped;

    public void Chip()
    {
        if (m_chipped)
            return;
        m_chipped = true;
        if (m_VFX != null)
        {
            m_VFX.SetActive(true);
            m_VFX.Transform.Rotation = Quaternion.Identity;
            m_VFX.GetComponent<ParticleSystem>()?.Emit(24);
        }

        m_mark?.SetActive(false);
        StartRoutine(DestroyAfter(3f));
    }

    System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Owner.Destroy();
    }
}
