using System.Buffers.Binary;
using System.Numerics;

namespace ZVGameplay;

/// <summary>
/// The binary layout of a ghost track: two little-endian doubles (recording time, frame rate), a 32-bit frame count,
/// then eight 32-bit floats a frame (position, rotation, event mask as a float value). No header, no padding.
/// </summary>
public static class GhostTrack
{
    public const int HEADER_SIZE = 20;
    public const int FRAME_BYTES = GhostManager.FRAME_SIZE * 4;
    public const int MAX_PADDED_FRAMES = 1 << 20;

    public static byte[] Write(GhostManager.GhostData data)
    {
        var frames = data.m_frames ?? Array.Empty<GhostManager.Frame>();
        var bytes = new byte[HEADER_SIZE + FRAME_BYTES * frames.Length];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes.AsSpan(0), data.m_recordingTime);
        BinaryPrimitives.WriteDoubleLittleEndian(bytes.AsSpan(8), data.m_frameRate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), frames.Length);
        var floats = GhostManager.FramesToFloats(frames);
        for (var i = 0; i < floats.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(HEADER_SIZE + 4 * i), floats[i]);
        return bytes;
    }

    /// <summary>Reads a track; frames beyond the end of a short file come out as zeros. Null when the head is cut.</summary>
    public static GhostManager.GhostData? Read(ReadOnlySpan<byte> bytes, string fileName)
    {
        if (bytes.Length < HEADER_SIZE)
            return null;
        var count = Math.Max(0, BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]));
        // A damaged count must not make us allocate without bound; a plausible one is padded with zeros.
        var available = (bytes.Length - HEADER_SIZE) / FRAME_BYTES;
        var frames = count <= MAX_PADDED_FRAMES ? count : available;
        var floats = new float[frames * GhostManager.FRAME_SIZE];
        for (var i = 0; i < floats.Length; i++)
        {
            var at = HEADER_SIZE + 4 * i;
            floats[i] = at + 4 <= bytes.Length ? BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]) : 0f;
        }

        return new GhostManager.GhostData
        {
            m_fileName = fileName,
            m_recordingTime = (float)BinaryPrimitives.ReadDoubleLittleEndian(bytes),
            m_frameRate = (float)BinaryPrimitives.ReadDoubleLittleEndian(bytes[8..]),
            m_frames = GhostManager.FloatsToFrames(floats, frames),
        };
    }

    public static Quaternion Blend(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(new Quaternion(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));
}
