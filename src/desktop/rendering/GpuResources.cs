using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Vorlic.Engine.Graphics.Mesh;
using EngineTexture = Vorlic.Engine.Graphics.Texture;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of meshes and textures, uploaded when first drawn and again when their version moves,
/// and let go when they have not been drawn for a while (cut pieces come and go all the time).
/// </summary>
sealed unsafe class GpuResources : IDisposable
{
    const int MaxVertices = 65535;

    readonly Dictionary<EngineMesh, GpuMesh> m_meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineTexture, GpuTexture> m_textures = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> m_dropMeshes = new();

    // The records of meshes let go, kept for the next meshes to go up: a level's first frames show dozens of meshes
    // for the first time, and each record would otherwise cost a few hundred bytes of garbage.
    readonly Stack<GpuMesh> m_spareMeshes = new();
    readonly Action<GpuMesh> m_release;
    readonly List<EngineTexture> m_dropTextures = new();
    static readonly List<int> s_noOrder = new();
    static readonly Dictionary<int, int> s_map = new();
    static readonly List<int> s_order = new();
    int m_frame;
    byte[] m_flip = Array.Empty<byte>();

    /// <summary>
    /// The one block that vertex streams are written into on their way to the card, so that a mesh going up every
    /// frame (chips, particles, the liquid) allocates nothing. It never outgrows the largest part (a split mesh's parts
    /// stay under 16-bit indices), and it is let go once no upload has used it for a while.
    /// </summary>
    static readonly StreamBlock s_streams = new();

    static int s_frame;

    /// <summary>One engine mesh on the card: its parts (a mesh of more vertices than 16-bit indices reach is split).</summary>
    public sealed class GpuMesh
    {
        public readonly List<Mesh> Parts = new();
        public int Version = -1;
        public int LastUsed;
        /// <summary>How many indices the mesh had when it went up; the indices themselves are compared with the card's.</summary>
        public int IndexCount;
        public int VertexCount;

        /// <summary>For each part of a split mesh, the mesh's vertex behind each of the part's vertices.</summary>
        public readonly List<int[]> Orders = new();
    }

    sealed class GpuTexture
    {
        public uint Id;
        public int Version = -1;
        public int LastUsed;
    }

    public GpuResources() => m_release = gpu =>
    {
        Unload(gpu);
        gpu.Version = -1;
        gpu.IndexCount = 0;
        gpu.VertexCount = 0;
        m_spareMeshes.Push(gpu);
    };

    public void BeginFrame()
    {
        m_frame++;
        s_frame = m_frame;
        if (!UnseenRelease.IsCheckFrame(m_frame))
            return;
        s_streams.ReleaseIfIdle(m_frame);
        UnseenRelease.Drop(m_meshes, m_dropMeshes, m_frame, static gpu => gpu.LastUsed, m_release);
        UnseenRelease.Drop(m_textures, m_dropTextures, m_frame, static gpu => gpu.LastUsed, static gpu =>
        {
            if (gpu.Id == 0)
                return;
            Rlgl.UnloadTexture(gpu.Id);
            LiveResources.TexturesMade(-1);
        });
    }

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (!m_meshes.TryGetValue(mesh, out var gpu))
            m_meshes[mesh] = gpu = m_spareMeshes.TryPop(out var spare) ? spare : new GpuMesh();
        gpu.LastUsed = m_frame;
        if (gpu.Version == mesh.Version)
            return gpu;
        gpu.Version = mesh.Version;
        if (gpu.Parts.Count == 1 && gpu.VertexCount == mesh.Vertices.Length && mesh.Vertices.Length <= MaxVertices && gpu.IndexCount == mesh.Indices.Length)
        {
            // Arrays of the same sizes (particles, skins, ribbons, the liquid's skin): the streams go up again into
            // the buffers the mesh has, the triangles only when they changed, so that nothing is made anew.
            var part = gpu.Parts[0];
            var kept = part.Indices;
            Fill(ref part, mesh, null);
            Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexVertices, part.Vertices, mesh.Vertices.Length * 12, 0);
            Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexNormals, part.Normals, mesh.Vertices.Length * 12, 0);
            Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexColors, part.Colors, mesh.Vertices.Length * 4, 0);
            Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexTexCoords, part.TexCoords, mesh.Vertices.Length * 8, 0);
            // The part's indices are the ones on the card, so the new ones are compared with them as they would go up.
            if (!new Span<ushort>(part.Indices, mesh.Indices.Length).SequenceEqual(new Span<ushort>(kept, mesh.Indices.Length)))
            {
                var bytes = mesh.Indices.Length * sizeof(ushort);
                Buffer.MemoryCopy(part.Indices, kept, bytes, bytes);
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexIndices, kept, bytes, 0);
            }

            FreeCpu(ref part, kept);
            gpu.Parts[0] = part;
            return gpu;
        }

        if (gpu.Parts.Count > 1 && gpu.VertexCount == mesh.Vertices.Length && SameSplitIndices(gpu, mesh))
        {
            // A mesh too big for one part whose vertices moved (a blade's chips): each part's streams go up again
            // in the split already made, instead of splitting the mesh anew.
            for (var k = 0; k < gpu.Parts.Count; k++)
            {
                var part = gpu.Parts[k];
                var kept = part.Indices;
                FillStreams(ref part, mesh, gpu.Orders[k]);
                var count = part.VertexCount;
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexVertices, part.Vertices, count * 12, 0);
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexNormals, part.Normals, count * 12, 0);
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexColors, part.Colors, count * 4, 0);
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexTexCoords, part.TexCoords, count * 8, 0);
                FreeCpu(ref part, kept);
                gpu.Parts[k] = part;
            }

            return gpu;
        }

        Unload(gpu);
        gpu.VertexCount = mesh.Vertices.Length;
        gpu.IndexCount = mesh.Indices.Length;
        if (mesh.Vertices.Length <= MaxVertices)
        {
            gpu.Parts.Add(Upload(mesh, null, out _));
        }
        else
        {
            foreach (var chunk in Split(mesh))
            {
                gpu.Parts.Add(Upload(mesh, chunk, out var order));
                gpu.Orders.Add(order);
            }
        }

        return gpu;
    }

    public uint Texture(EngineTexture? texture)
    {
        if (texture == null)
            return Rlgl.GetTextureIdDefault();
        if (!m_textures.TryGetValue(texture, out var gpu))
            m_textures[texture] = gpu = new GpuTexture();
        gpu.LastUsed = m_frame;
        if (gpu.Version == texture.Version)
            return gpu.Id;
        // The engine's rows run from the top; uv v runs up: flip rows so that uv (0, 0) is the picture's bottom left.
        // One buffer kept for the flip: painted textures go up again in many frames and would otherwise cost their
        // whole size in garbage each time.
        if (m_flip.Length < texture.Pixels.Length)
            m_flip = new byte[texture.Pixels.Length];
        var flipped = m_flip;
        var row = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
            Buffer.BlockCopy(texture.Pixels, y * row, flipped, (texture.Height - 1 - y) * row, row);
        fixed (byte* p = flipped)
        {
            if (gpu.Id != 0 && gpu.Version >= 0)
            {
                Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else
            {
                gpu.Id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                if (gpu.Id != 0)
                    LiveResources.TexturesMade(1);
            }
        }

        var filter = texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point;
        Raylib.SetTextureFilter(new Texture2D { Id = gpu.Id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, filter);
        gpu.Version = texture.Version;
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var gpu in m_meshes.Values)
            Unload(gpu);
        m_meshes.Clear();
        m_spareMeshes.Clear();
        foreach (var gpu in m_textures.Values)
        {
            if (gpu.Id == 0)
                continue;
            Rlgl.UnloadTexture(gpu.Id);
            LiveResources.TexturesMade(-1);
        }

        m_textures.Clear();
        s_streams.Release();
    }

    /// <summary>
    /// Whether a split mesh's indices are the ones its parts hold. The parts take the triangles in runs, in order, so
    /// each part's index, through the part's vertex order, is the mesh's index at the same place: no copy is kept.
    /// Only the triangles the mesh draws count.
    /// </summary>
    public static bool SameSplitIndices(GpuMesh gpu, EngineMesh mesh)
    {
        var indices = mesh.Indices;
        if (gpu.IndexCount != indices.Length)
            return false;
        var drawn = DrawnIndices(mesh) / 3 * 3;
        var at = 0;
        for (var k = 0; k < gpu.Parts.Count; k++)
        {
            var part = gpu.Parts[k];
            var order = gpu.Orders[k];
            var count = part.TriangleCount * 3;
            for (var i = 0; i < count; i++, at++)
            {
                if (at >= drawn || order[part.Indices[i]] != indices[at])
                    return false;
            }
        }

        return at == drawn;
    }

    static Mesh Upload(EngineMesh mesh, List<int>? triangles, out int[] order)
    {
        var part = new Mesh();
        order = Fill(ref part, mesh, triangles);
        Raylib.UploadMesh(ref part, dynamic: true);
        LiveResources.MeshesMade(1);
        FreeCpu(ref part, part.Indices);
        return part;
    }

    /// <summary>
    /// Copies the streams into native arrays of the library's layout; <paramref name="triangles"/> picks a part.
    /// Returns the mesh's vertex behind each of the part's vertices (empty for the whole mesh).
    /// </summary>
    static int[] Fill(ref Mesh part, EngineMesh mesh, List<int>? triangles)
    {
        // Only a split part needs the order of its vertices; the whole mesh goes up as it stands, allocating nothing.
        // The map and the order are kept between parts and frames: for a large batch they run to tens of thousands of
        // entries, which would otherwise be made again for every part of every frame it moves.
        var map = triangles == null ? null : s_map;
        var order = map == null ? s_noOrder : s_order;
        if (map != null)
        {
            map.Clear();
            order.Clear();
            foreach (var t in triangles!)
            {
                for (var k = 0; k < 3; k++)
                {
                    var v = mesh.Indices[t * 3 + k];
                    if (!map.ContainsKey(v))
                    {
                        map[v] = order.Count;
                        order.Add(v);
                    }
                }
            }
        }

        var count = map == null ? mesh.Vertices.Length : order.Count;
        var indexCount = map == null ? mesh.Indices.Length : triangles!.Count * 3;
        part.VertexCount = count;
        part.TriangleCount = indexCount / 3;
        var kept = map == null ? Array.Empty<int>() : order.ToArray();
        FillStreams(ref part, mesh, map == null ? null : kept);
        part.Indices = (ushort*)NativeMemory.Alloc((nuint)Math.Max(1, indexCount), sizeof(ushort));
        for (var i = 0; i < indexCount; i++)
        {
            var source = map == null ? mesh.Indices[i] : map[mesh.Indices[triangles![i / 3] * 3 + i % 3]];
            part.Indices[i] = (ushort)Math.Clamp(source, 0, Math.Max(0, count - 1));
        }

        return kept;
    }

    /// <summary>
    /// The vertex streams of a part of <see cref="Mesh.VertexCount"/> vertices, taken through <paramref name="order"/>
    /// when split, written into <see cref="s_streams"/>: they only live until the card has copied them.
    /// </summary>
    static void FillStreams(ref Mesh part, EngineMesh mesh, int[]? order)
    {
        var count = part.VertexCount;
        var at = s_streams.Reserve(count, s_frame);
        part.Vertices = (float*)at;
        part.Normals = part.Vertices + count * 3;
        part.TexCoords = part.Normals + count * 3;
        part.Colors = (byte*)(part.TexCoords + count * 2);
        var hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
        var hasColours = mesh.Colours.Length == mesh.Vertices.Length;
        var hasUvs = mesh.Uvs.Length == mesh.Vertices.Length;
        for (var i = 0; i < count; i++)
        {
            var v = order == null ? i : order[i];
            var p = mesh.Vertices[v];
            part.Vertices[i * 3] = p.X;
            part.Vertices[i * 3 + 1] = p.Y;
            part.Vertices[i * 3 + 2] = p.Z;
            var n = hasNormals ? mesh.Normals[v] : Vector3.UnitY;
            part.Normals[i * 3] = n.X;
            part.Normals[i * 3 + 1] = n.Y;
            part.Normals[i * 3 + 2] = n.Z;
            var uv = hasUvs ? mesh.Uvs[v] : Vector2.Zero;
            part.TexCoords[i * 2] = uv.X;
            part.TexCoords[i * 2 + 1] = uv.Y;
            var c = hasColours ? mesh.Colours[v] : Colour.White;
            part.Colors[i * 4] = Byte(c.R);
            part.Colors[i * 4 + 1] = Byte(c.G);
            part.Colors[i * 4 + 2] = Byte(c.B);
            part.Colors[i * 4 + 3] = Byte(c.A);
        }
    }

    /// <summary>
    /// Lets go of the vertex streams once they are on the card (they were the shared block's). The indices stay: the
    /// library draws a mesh as indexed only while it holds them, and frees them itself when the mesh is unloaded.
    /// </summary>
    static void FreeCpu(ref Mesh part, ushort* keepIndices)
    {
        if (part.Indices != keepIndices)
            NativeMemory.Free(part.Indices);
        part.Vertices = null;
        part.Normals = null;
        part.TexCoords = null;
        part.Colors = null;
        part.Indices = keepIndices;
    }

    static void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts)
            Raylib.UnloadMesh(part);
        LiveResources.MeshesMade(-gpu.Parts.Count);
        gpu.Parts.Clear();
        gpu.Orders.Clear();
    }

    /// <summary>
    /// The indices of the triangles a mesh draws: those before its draw count when it has one, as a mesh built anew
    /// each frame in arrays kept from frame to frame leaves earlier frames' triangles after it.
    /// </summary>
    static int DrawnIndices(EngineMesh mesh) => mesh.DrawIndexCount >= 0 ? Math.Min(mesh.DrawIndexCount, mesh.Indices.Length) : mesh.Indices.Length;

    /// <summary>The drawn triangles grouped so that no group uses more vertices than 16-bit indices reach.</summary>
    static IEnumerable<List<int>> Split(EngineMesh mesh)
    {
        var used = new HashSet<int>();
        var chunk = new List<int>();
        for (var t = 0; t < DrawnIndices(mesh) / 3; t++)
        {
            if (used.Count + 3 > MaxVertices - 3)
            {
                yield return chunk;
                chunk = new List<int>();
                used.Clear();
            }

            chunk.Add(t);
            used.Add(mesh.Indices[t * 3]);
            used.Add(mesh.Indices[t * 3 + 1]);
            used.Add(mesh.Indices[t * 3 + 2]);
        }

        if (chunk.Count > 0)
            yield return chunk;
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
