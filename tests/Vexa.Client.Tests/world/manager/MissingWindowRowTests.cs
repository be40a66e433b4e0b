/*
 * Checks that asking for a relogin box whose row is missing logs an error and leaves the box flag
 * clear, since a set flag would keep the loading overlay away.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>A relogin box whose window row the tables lack.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MissingWindowRowTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    /// <summary>
    /// The table holds row 48 alone, so the lookup of 55 fails.
    /// </summary>
    public MissingWindowRowTests() => _bed.PutTable("Window", """[{"Id": 48}]""");

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_absent_window_row_is_logged_and_leaves_no_box_flag_so_the_over_time_overlay_can_still_show()
    {
        _bed.World.ShowReLoginMsgBox(false, null, true);
        _bed.World.RegisterMsgRet(5230, [5255]);
        // Moves time on while 5230 still awaits 5255, making it overdue.
        _bed.Clock.UtcNow = _bed.Clock.UtcNow.AddSeconds(1);

        _bed.World.EnterFrame(1);

        Assert.False(_bed.World.isShowMsgBox);
        Assert.True(_bed.World.isShowLoading);
        Assert.Contains(_bed.Errors, line => line.Contains("读取弹窗配置失败 ID55", StringComparison.Ordinal));
    }
}
