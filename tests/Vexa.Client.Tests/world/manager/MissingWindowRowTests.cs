using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>A relogin box whose window row the tables lack.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MissingWindowRowTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public MissingWindowRowTests() => _bed.PutTable("Window", """[{"Id": 48}]""");

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_absent_window_row_is_logged_and_the_box_flag_holds_back_the_over_time_overlay_until_the_box_is_closed()
    {
        _bed.World.ShowReLoginMsgBox(false, null, true);
        _bed.World.RegisterMsgRet(5230, [5255]);
        _bed.Clock.UtcNow = _bed.Clock.UtcNow.AddSeconds(1);

        _bed.World.EnterFrame(1);
        var held = (_bed.World.isShowMsgBox, _bed.World.isShowLoading);
        _bed.World.CloseMsgBox();
        _bed.World.EnterFrame(2);

        Assert.Equal((true, false), held);
        Assert.Equal((false, true), (_bed.World.isShowMsgBox, _bed.World.isShowLoading));
        Assert.Contains(_bed.Errors, line => line.Contains("读取弹窗配置失败 ID55", StringComparison.Ordinal));
    }
}
