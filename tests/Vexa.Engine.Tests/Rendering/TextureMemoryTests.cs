/*
 * Checks the figures the engine reports about texture memory, scaled buffer sizes and frame times.
 * The texture tests compare against a process-wide ledger of live textures, so they first flush
 * dropped textures through the garbage collector and keep their own alive to the last read. The
 * frame timing tests record into a static history, which becomes readable through a capture.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>
/// xUnit runs classes of one collection one after another, so textures made by another class in it
/// cannot shift the ledger between two reads here.
/// </summary>
[Collection(TextureLedgerCollection.Name)]
public sealed class TextureMemoryTests : IDisposable
{
    private const ulong MB = 1UL << 20;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_ledger_counts_the_live_textures_and_their_pixel_bytes_until_a_target_is_released()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The ledger may already hold textures from elsewhere, so the test measures the change
        // from this baseline and not absolute totals.
        int count = TextureLedger.Count;
        ulong bytes = TextureLedger.Bytes;

        var picture = new Texture2D(64, 32);
        var target = new RenderTexture(16, 16, 24);
        var file = Texture.FromFile("ledger/file", new byte[300]);

        Assert.Equal(count + 3, TextureLedger.Count);
        // 8192 bytes for the picture, 2048 for the target at eight bytes a pixel, and 300 for the
        // file, which counts by its raw length.
        Assert.Equal(bytes + 64 * 32 * 4 + 16 * 16 * 8 + 300, TextureLedger.Bytes);

        target.Release();
        Assert.Equal(count + 2, TextureLedger.Count);
        Assert.Equal(bytes + 64 * 32 * 4 + 300, TextureLedger.Bytes);
        // Without these calls the collector could finalize both textures before the last read and
        // lower the count.
        GC.KeepAlive(picture);
        GC.KeepAlive(file);
    }

    [Fact]
    public void Streaming_reports_what_is_loaded_unless_a_value_is_set_and_aims_within_the_budget()
    {
        // Textures earlier tests dropped are let go now, not between the reads.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var big = new Texture2D(1024, 1024);

        // No value has been set yet at this point, so the three figures fall back to the ledger.
        Assert.Equal(TextureLedger.Bytes, TextureStreaming.CurrentTextureMemory);
        Assert.Equal(TextureLedger.Bytes, TextureStreaming.DesiredTextureMemory);
        Assert.Equal(TextureLedger.Bytes, TextureStreaming.TotalTextureMemory);
        // 1024 * 1024 pixels of four bytes are exactly 4 MB, which also makes the 2 MB budget
        // below the limiting figure.
        Assert.True(TextureStreaming.TotalTextureMemory >= 4 * MB);

        TextureStreaming.StreamingMipmapsMemoryBudget = 2f;
        Assert.Equal(2 * MB, TextureStreaming.TargetTextureMemory);
        // A negative budget must end at zero; carried into an unsigned byte count it could turn
        // into a huge target.
        TextureStreaming.StreamingMipmapsMemoryBudget = -32f;
        Assert.Equal(0UL, TextureStreaming.TargetTextureMemory);

        TextureStreaming.CurrentTextureMemory = 7;
        Assert.Equal(7UL, TextureStreaming.CurrentTextureMemory);
        GC.KeepAlive(big);
    }

    [Theory]
    [InlineData(1f, 1f, 1280, 720)]
    [InlineData(0.5f, 0.5f, 640, 360)]
    [InlineData(0.333f, 0.1f, 427, 72)]
    public void Dynamic_resolution_sizes_round_up(float width, float height, int expectedWidth, int expectedHeight)
    {
        // 0.333 * 1280 = 426.2 becomes 427. The float product 0.1f * 720 rounds to exactly 72,
        // whereas in double it lies just above and would round up to 73.
        ScalableBufferManager.ResizeBuffers(width, height);

        Assert.Equal((expectedWidth, expectedHeight), ScalableBufferManager.Scaled(1280, 720));
    }

    [Fact]
    public void Frame_timings_keep_the_loop_frames_newest_first_and_a_capture_holds_until_the_next()
    {
        _host.RunFrames(3);
        FrameTimingManager.Record(new FrameTiming(0.5, 0.25));
        FrameTimingManager.CaptureFrameTimings();
        // These two frames come after the capture, so they must not show up in the timings read
        // below.
        _host.RunFrames(2);

        var timings = new FrameTiming[10];
        uint filled = FrameTimingManager.GetLatestTimings(10, timings);

        Assert.Equal(4u, filled);
        Assert.Equal(new FrameTiming(0.5, 0.25), timings[0]);
        // The three loop frames follow the hand-made record; they carry a measured CPU time and no
        // GPU time.
        Assert.All(timings[1..4], t => Assert.True(t.cpuFrameTime > 0d && t.gpuFrameTime == 0d));
        Assert.Equal(2u, FrameTimingManager.GetLatestTimings(2, timings));
    }

    [Fact]
    public void Frame_timings_keep_the_last_hundred_frames()
    {
        for (int i = 0; i < FrameTimingManager.Capacity + 20; i++)
        {
            FrameTimingManager.Record(new FrameTiming(i, 0d));
        }
        FrameTimingManager.CaptureFrameTimings();
        var timings = new FrameTiming[FrameTimingManager.Capacity + 5];

        Assert.Equal((uint)FrameTimingManager.Capacity, FrameTimingManager.GetLatestTimings((uint)timings.Length, timings));
        Assert.Equal(FrameTimingManager.Capacity + 19, timings[0].cpuFrameTime);
        // With a capacity of 100, the values 0 to 119 are recorded: 119 is the newest, and 20 is
        // the oldest one kept.
        Assert.Equal(20, timings[FrameTimingManager.Capacity - 1].cpuFrameTime);
    }
}
