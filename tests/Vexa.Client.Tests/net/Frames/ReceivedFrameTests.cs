/*
 * Checks that a frame cut in place keeps the caller's array without copying, and that its total
 * length is offset 6 plus 10 data bytes, 16.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class ReceivedFrameTests
{
    private static readonly byte[] Storage = new byte[64];

    [Fact]
    public void A_frame_cut_in_place_works_its_figures_out_from_its_position()
    {
        var frame = new ReceivedFrame(Storage, 6, 10, 4843, 0);

        Assert.Equal((16, 10, 0, 0), (frame.BuffLength, frame.DataLength, frame.CurBuffPosition, frame.MinBuffLen));
        Assert.Same(Storage, frame.AllData);
    }
}
