namespace Vorlic.Engine.Graphics;

/// <summary>
/// Draws a mesh bent by its bones: every vertex follows up to four bone transforms by its weights, from the pose
/// the mesh was bound in. <see cref="Bake"/> snapshots the bent shape into a plain mesh (the blade's chipping skin,
/// markers that ride on a bending surface).
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    readonly Mesh m_skinned = new("Skinned");
    Matrix4x4[] m_boneMatrices = Array.Empty<Matrix4x4>();
    Matrix4x4[] m_skinnedWith = Array.Empty<Matrix4x4>();
    Mesh? m_skinnedFrom;
    int m_skinnedFromVersion = -1;
    int m_skinnedFrame = -1;

    /// <summary>The bones, in the order of the mesh's bind poses and bone weights.</summary>
    public Transform[] Bones = Array.Empty<Transform>();

    public override Bounds WorldBounds
    {
        get
        {
            Skin();
            return m_skinned.Bounds.Transformed(Transform.LocalToWorld);
        }
    }

    /// <summary>Writes the current bent shape, in this renderer's own space, into <paramref name="into"/>.</summary>
    public void Bake(Mesh into)
    {
        Skin();
        into.Vertices = (Vector3[])m_skinned.Vertices.Clone();
        into.Normals = (Vector3[])m_skinned.Normals.Clone();
        into.Colours = (Colour[])m_skinned.Colours.Clone();
        into.Uvs = (Vector2[])m_skinned.Uvs.Clone();
        into.Indices = (int[])m_skinned.Indices.Clone();
        into.MarkChanged();
    }

    public override void Collect(RenderCollector collector, Camera? view)
    {
        if (Mesh == null || Material == null)
            return;
        Skin();
        collector.Add(this, m_skinned, Material, Transform.LocalToWorld, Tint);
    }

    void Skin()
    {
        var source = Mesh;
        if (source == null)
            return;
        // Once a frame is enough: bounds, bakes and drawing of one frame all see the same pose.
        if (m_skinnedFrame == Time.FrameCount && m_skinned.Vertices.Length == source.Vertices.Length && Time.FrameCount > 0)
            return;
        m_skinnedFrame = Time.FrameCount;
        var n = source.Vertices.Length;
        if (m_skinned.Vertices.Length != n)
        {
            m_skinned.Vertices = new Vector3[n];
            m_skinned.Normals = new Vector3[n];
            m_skinnedFrom = null;
        }

        if (!ReferenceEquals(m_skinned.Colours, source.Colours) || !ReferenceEquals(m_skinned.Uvs, source.Uvs) || !ReferenceEquals(m_skinned.Indices, source.Indices))
            m_skinnedFrom = null;
        m_skinned.Colours = source.Colours;
        m_skinned.Uvs = source.Uvs;
        m_skinned.Indices = source.Indices;
        var weights = source.BoneWeights;
        if (weights.Length != n || Bones.Length == 0)
        {
            Array.Copy(source.Vertices, m_skinned.Vertices, n);
            if (source.Normals.Length == n)
                Array.Copy(source.Normals, m_skinned.Normals, n);
            m_skinned.MarkChanged();
            m_skinnedFrom = null;
            return;
        }

        if (m_boneMatrices.Length != Bones.Length)
        {
            m_boneMatrices = new Matrix4x4[Bones.Length];
            m_skinnedWith = new Matrix4x4[Bones.Length];
            m_skinnedFrom = null;
        }

        var toLocal = Transform.WorldToLocal;
        for (var b = 0; b < Bones.Length; b++)
        {
            var bind = b < source.BindPoses.Length ? source.BindPoses[b] : Matrix4x4.Identity;
            m_boneMatrices[b] = Bones[b] == null ? Matrix4x4.Identity : bind * Bones[b].LocalToWorld * toLocal;
        }

        // A pose like the last one, of the same mesh, bends it the same way: a still blade is not bent again.
        if (ReferenceEquals(m_skinnedFrom, source) && m_skinnedFromVersion == source.Version &&
            m_boneMatrices.AsSpan().SequenceEqual(m_skinnedWith))
            return;
        m_boneMatrices.AsSpan().CopyTo(m_skinnedWith);
        m_skinnedFrom = source;
        m_skinnedFromVersion = source.Version;

        var hasNormals = source.Normals.Length == n;
        for (var i = 0; i < n; i++)
        {
            var w = weights[i];
            if (w.Weight0 == 1f && w.Weight1 == 0f && w.Weight2 == 0f && w.Weight3 == 0f && w.Bone0 >= 0 && w.Bone0 < m_boneMatrices.Length)
            {
                // One bone in full, as most vertices have: its matrix as it stands.
                ref readonly var single = ref m_boneMatrices[w.Bone0];
                m_skinned.Vertices[i] = Vector3.Transform(source.Vertices[i], single);
                if (hasNormals)
                {
                    var normal = Vector3.TransformNormal(source.Normals[i], single);
                    m_skinned.Normals[i] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : source.Normals[i];
                }

                continue;
            }

            var m = Weighted(w.Bone0, w.Weight0) + Weighted(w.Bone1, w.Weight1) + Weighted(w.Bone2, w.Weight2) + Weighted(w.Bone3, w.Weight3);
            var total = w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3;
            if (total <= 1e-6f)
                m = Matrix4x4.Identity;
            else if (MathF.Abs(total - 1f) > 1e-4f)
                m = m * (1f / total);
            m_skinned.Vertices[i] = Vector3.Transform(source.Vertices[i], m);
            if (hasNormals)
            {
                var normal = Vector3.TransformNormal(source.Normals[i], m);
                m_skinned.Normals[i] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : source.Normals[i];
            }
        }

        m_skinned.MarkChanged();
    }

    Matrix4x4 Weighted(int bone, float weight) =>
        weight == 0f || bone < 0 || bone >= m_boneMatrices.Length ? default : m_boneMatrices[bone] * weight;
}
