using System.Runtime.InteropServices;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// A block of native memory reused for the vertex streams of each upload (positions, normals, texture coordinates
/// and colours of one part, 36 bytes a vertex), grown to the largest part asked for and freed once it has gone unused
/// for <see cref="UnseenRelease.KeepFrames"/> frames.
/// </summary>
public sealed unsafe class StreamBlock
{
    /// <summary>Bytes a vertex takes in the block.</summary>
    public const int BytesPerVertex = 36;

    byte* m_block;
    int m_vertices;
    int m_lastUsed;

    /// <summary>The vertices the block holds now (0 when released).</summary>
    public int Capacity => m_vertices;

    /// <summary>The start of room for <paramref name="vertices"/> vertices' streams, valid until the next call.</summary>
    public byte* Reserve(int vertices, int frame)
    {
        m_lastUsed = frame;
        vertices = Math.Max(1, vertices);
        if (vertices > m_vertices)
        {
            NativeMemory.Free(m_block);
            m_block = (byte*)NativeMemory.Alloc((nuint)vertices, BytesPerVertex);
            m_vertices = vertices;
        }

        return m_block;
    }

    /// <summary>Frees the block when no upload has used it for a while.</summary>
    public void ReleaseIfIdle(int frame)
    {
        if (m_block != null && frame - m_lastUsed > UnseenRelease.KeepFrames)
            Release();
    }

    public void Release()
    {
        NativeMemory.Free(m_block);
        m_block = null;
        m_vertices = 0;
    }
}
