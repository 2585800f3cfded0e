/// <summary>One blemish on the blade, easy to spot; the polisher bursts it into glints and it pays a share.</summary>
public sealed class Imperfection : Component
{
    [Authored(Optional = true)] public SceneObject? m_VFX;
    [Authored(Optional = true)] public SceneObject? m_mark;
    int m_index;
    bool m_chipped;
    MeshRenderer? m_refSkinnedMeshRenderer;

    public void Initialise(MeshRenderer renderer, int index)
    {
        m_refSkinnedMeshRenderer = renderer;
        m_index = index;
    }

    /// <summary>Follows its vertex on the bent blade.</summary>
    public void UpdatePosition(Mesh mesh)
    {
        if (m_refSkinnedMeshRenderer == null || m_index < 0 || m_index >= mesh.Vertices.Length)
            return;
        Transform.Position = m_refSkinnedMeshRenderer.Transform.TransformPoint(mesh.Vertices[m_index]);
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
