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
}
