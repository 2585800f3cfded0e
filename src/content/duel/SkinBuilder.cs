using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Duel;

/// <summary>
/// Gathers rigid parts into one skinned mesh: each part rides on one bone, placed in that bone's rest space, so
/// a whole character draws as one mesh while its bones move it.
/// </summary>
public sealed class SkinBuilder
{
    readonly MeshBuilder m_builder = new();
    readonly List<BoneWeights> m_weights = new();
    readonly Matrix4x4[] m_rest = CharacterRig.RestPose();

    /// <summary>Adds a part on a bone: scaled, turned (Euler degrees) and placed in the bone's space, tinted.</summary>
    public SkinBuilder Part(int bone, Mesh mesh, Colour colour, Vector3 at, Vector3? scale = null, Vector3? turn = null)
    {
        var local = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Angles.Euler(turn ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(at);
        var before = m_builder.VertexCount;
        m_builder.AddMesh(mesh, local * m_rest[bone], colour);
        for (var i = before; i < m_builder.VertexCount; i++)
            m_weights.Add(new BoneWeights(bone, 0, 0, 0, 1f, 0f, 0f, 0f));
        return this;
    }

    /// <summary>The same part on the left and, mirrored in x, on the right bone.</summary>
    public SkinBuilder Pair(int left, int right, Mesh mesh, Colour colour, Vector3 atLeft, Vector3? scale = null, Vector3? turnLeft = null)
    {
        Part(left, mesh, colour, atLeft, scale, turnLeft);
        var t = turnLeft ?? Vector3.Zero;
        return Part(right, mesh, colour, new Vector3(-atLeft.X, atLeft.Y, atLeft.Z), scale, new Vector3(t.X, -t.Y, -t.Z));
    }

    public Mesh Build(string name)
    {
        var mesh = m_builder.Build(name);
        mesh.BoneWeights = m_weights.ToArray();
        var binds = new Matrix4x4[m_rest.Length];
        for (var i = 0; i < m_rest.Length; i++)
            binds[i] = Matrix4x4.Invert(m_rest[i], out var inverse) ? inverse : Matrix4x4.Identity;
        mesh.BindPoses = binds;
        return mesh;
    }
}
