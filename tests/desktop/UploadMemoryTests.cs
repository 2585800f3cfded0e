using Vorlic.Desktop.Platform;
using Vorlic.Desktop.Rendering;

namespace Vorlic.Desktop.Tests;

public unsafe class UploadMemoryTests
{
    [Fact]
    public void The_stream_block_is_reused_grows_only_for_a_larger_part_and_is_freed_once_idle()
    {
        var block = new StreamBlock();
        var first = (nint)block.Reserve(1000, frame: 1);
        Assert.NotEqual(0, first);
        Assert.Equal(1000, block.Capacity);

        // A smaller or equal part, every frame, writes into the same place: nothing is allocated per upload.
        Assert.Equal(first, (nint)block.Reserve(400, frame: 2));
        Assert.Equal(first, (nint)block.Reserve(1000, frame: 3));
        Assert.Equal(1000, block.Capacity);

        // Every byte of the room asked for can be written.
        var grown = block.Reserve(65535, frame: 4);
        new Span<byte>(grown, 65535 * StreamBlock.BytesPerVertex).Fill(7);
        Assert.Equal(65535, block.Capacity);

        // Used within the kept frames it stays; idle for longer it goes, and comes back when asked for.
        block.ReleaseIfIdle(4 + UnseenRelease.KeepFrames);
        Assert.Equal(65535, block.Capacity);
        block.ReleaseIfIdle(5 + UnseenRelease.KeepFrames);
        Assert.Equal(0, block.Capacity);
        Assert.NotEqual(0, (nint)block.Reserve(10, frame: 500));
        Assert.Equal(10, block.Capacity);
        block.Release();
        Assert.Equal(0, block.Capacity);
    }

    [Fact]
    public void The_large_block_threshold_is_taken_by_the_c_library()
    {
        Assert.True(NativeHeap.ReturnLargeBlocks());
    }

    /// <summary>Two parts as a split makes them: triangles in runs, each part's indices into its own vertex order.</summary>
    static GpuResources.GpuMesh TwoParts(int[] indices, int firstTriangles)
    {
        var gpu = new GpuResources.GpuMesh { IndexCount = indices.Length, VertexCount = 100 };
        var runs = new[] { indices[..(firstTriangles * 3)], indices[(firstTriangles * 3)..] };
        foreach (var run in runs)
        {
            var order = run.Distinct().ToArray();
            var part = new Raylib_cs.Mesh { TriangleCount = run.Length / 3 };
            part.Indices = (ushort*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)run.Length, sizeof(ushort));
            for (var i = 0; i < run.Length; i++)
                part.Indices[i] = (ushort)Array.IndexOf(order, run[i]);
            gpu.Parts.Add(part);
            gpu.Orders.Add(order);
        }

        return gpu;
    }

    [Theory]
    [InlineData("same", true)]
    [InlineData("first part changed", false)]
    [InlineData("second part changed", false)]
    [InlineData("two triangles swapped", false)]
    [InlineData("one triangle more", false)]
    [InlineData("one triangle less", false)]
    [InlineData("earlier triangles after the drawn ones", true)]
    [InlineData("one triangle less drawn", false)]
    public void A_split_mesh_goes_up_again_whenever_its_drawn_indices_differ_from_the_parts(string change, bool same)
    {
        int[] indices = { 0, 1, 2, 2, 1, 3, 10, 11, 12, 12, 11, 13, 20, 21, 22 };
        var gpu = TwoParts(indices, firstTriangles: 2);
        var now = (int[])indices.Clone();
        var drawCount = -1;
        switch (change)
        {
            case "first part changed":
                now[4] = 3;
                break;
            case "second part changed":
                now[13] = 20;
                break;
            case "two triangles swapped":
                now = indices[3..6].Concat(indices[..3]).Concat(indices[6..]).ToArray();
                break;
            case "one triangle more":
                now = indices.Concat(new[] { 0, 1, 2 }).ToArray();
                break;
            case "one triangle less":
                now = indices[..^3];
                break;
            case "earlier triangles after the drawn ones":
                // A mesh built anew each frame in the arrays of earlier frames, which are left after its draw count.
                now = indices.Concat(new[] { 3, 12, 22 }).ToArray();
                drawCount = indices.Length;
                break;
            case "one triangle less drawn":
                now = indices.Concat(new[] { 3, 12, 22 }).ToArray();
                drawCount = indices.Length - 3;
                break;
        }

        // The parts were made for arrays of this length.
        if (drawCount >= 0)
            gpu.IndexCount = now.Length;
        var mesh = new Vorlic.Engine.Graphics.Mesh { Indices = now, DrawIndexCount = drawCount };
        try
        {
            Assert.Equal(same, GpuResources.SameSplitIndices(gpu, mesh));
        }
        finally
        {
            foreach (var part in gpu.Parts)
                System.Runtime.InteropServices.NativeMemory.Free(part.Indices);
        }
    }
}
