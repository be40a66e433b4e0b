/*
 * Checks two UI paths that start in UIAPI: the two-button message box and the settlement window
 * with its UniversalSettlementInfo record. The box tests fetch the system canvas, show a box, find
 * it under that canvas, press a button and step one frame before checking that the box is gone.
 * Button actions write into a shared answer list, so the list shows which action ran and how
 * often. The settlement tests either build the record directly or send it through UIAPI and read
 * it back from the opened window.
 */
using ProtoMsg;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The start-up box made from its built-in template, and the settlement window's argument.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SystemMsgBoxTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each case, so the bed and the answers start
    /// fresh, and Dispose ends the bed after it.
    /// </summary>
    private readonly WidgetBed _bed = new();
    private readonly List<string> _answers = [];

    public void Dispose() => _bed.Dispose();

    // The box shows on the UI camera's canvas, which the UI roots hold.
    private static SceneObject Canvas() => SceneObject.Find(UIAPI.SystemCanvasName)!;

    [Theory]
    [InlineData(1, "update")]
    [InlineData(2, "quit")]
    public void Either_button_runs_only_its_own_action_once_and_the_box_is_gone(int button, string expected)
    {
        // The canvas is kept in a local because it is searched twice: once to find the box and
        // once to prove that the box has left it.
        var canvas = Canvas();
        UIAPI.ShowSystemMsgBox("发现新版本", "是否更新？", "更新", () => _answers.Add("update"), "退出", () => _answers.Add("quit"));
        var box = canvas.GetComponentInChildren<SystemMsgBox>()!;
        Assert.Equal(["发现新版本", "是否更新？", "更新", "退出"], new[] { box.Title!, box.Content!, box.mSureText1!, box.mSureText2! }.Select(l => l.Value));
        var rect = box.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (rect.AnchorMin, rect.AnchorMax));

        JButton pressed = button == 1 ? box.mSure1! : box.mSure2!;
        pressed.InvokeOnclick();
        // The second press comes before any frame has passed, so a box that only closes with the
        // frame could still react; the single expected answer rules that out.
        pressed.InvokeOnclick();
        _bed.Frame();

        Assert.Equal([expected], _answers);
        Assert.Null(canvas.GetComponentInChildren<SystemMsgBox>());
    }

    [Fact]
    public void A_button_without_an_action_only_closes_the_box()
    {
        var canvas = Canvas();
        UIAPI.ShowSystemMsgBox("提示", "网络异常", "确定", null, "取消", () => _answers.Add("cancel"));

        canvas.GetComponentInChildren<SystemMsgBox>()!.mSure1!.InvokeOnclick();
        _bed.Frame();

        Assert.Empty(_answers);
        Assert.Null(canvas.GetComponentInChildren<SystemMsgBox>());
    }

    [Fact]
    public void A_button_given_no_label_still_shows_and_closes_the_box()
    {
        var canvas = Canvas();
        UIAPI.ShowSystemMsgBox("提示", "网络异常", "确定", () => _answers.Add("ok"), null, null);
        var box = canvas.GetComponentInChildren<SystemMsgBox>()!;

        Assert.True(box.mSure2!.SceneObject.ActiveInHierarchy);
        // A null label becomes empty text rather than hiding the button, so the player still has
        // both ways to close the box.
        Assert.Equal(string.Empty, box.mSureText2!.Value);
        box.mSure2.InvokeOnclick();
        _bed.Frame();

        Assert.Empty(_answers);
        Assert.Null(canvas.GetComponentInChildren<SystemMsgBox>());
    }

    [Fact]
    public void Without_a_canvas_nothing_is_left_in_the_scene()
    {
        SceneObject.Destroy(SceneObject.Find("UICameraRoot")!);
        // The frame lets the destruction of the camera root take effect before the box is asked
        // for; otherwise the canvas might still be found.
        _bed.Frame();
        UIAPI.ShowSystemMsgBox("提示", "网络异常", "确定", null, "取消", null);
        _bed.Frame();

        Assert.Empty(SceneObject.FindComponents<SystemMsgBox>());
    }

    /// <summary>
    /// Drops from several notices are flattened in order, so (1,100), (2,5) and then (3,1) become
    /// three awards. A null first-time record and an empty one both give an empty extra list, never
    /// null.
    /// </summary>
    public static TheoryData<DropNotify[], BaseData?, string[], string[]> DailyCases => new()
    {
        { [Notice((1, 100), (2, 5)), Notice((3, 1))], null, ["1x100", "2x5", "3x1"], [] },
        { [], First((7, 2), (8, 4)), [], ["7x2", "8x4"] },
        { [Notice()], First(), [], [] },
    };

    [Theory]
    [MemberData(nameof(DailyCases))]
    public void A_daily_settlement_lists_every_drop_and_the_first_time_items(DropNotify[] drops, BaseData? first, string[] awards, string[] extra)
    {
        var info = UniversalSettlementInfo.Daily(true, 10, drops, null, first, "arg");

        Assert.Equal(awards, info.Awards!.Select(a => $"{a.Itemid}x{a.ItemNum}"));
        Assert.Equal(extra, info.ExAwards!.Select(a => $"{a.Itemid}x{a.ItemNum}"));
        Assert.Equal((true, 10, "arg"), (info.IsSuccess, info.Second, info.Arg));
    }

    [Fact]
    public void The_settlement_window_opens_with_its_record()
    {
        UIAPI.ShowDailySettlement(false, 15, [Notice((1, 100))], null, null, null);

        var window = _bed.Open<UIWindow>(UIDef.UniversalSettlementWindow);

        Assert.Equal(E_UI_TYPE.Window, window.UIType);
    }

    [Fact]
    public void The_settlement_window_gets_the_award_lists_exactly_as_the_caller_gave_them()
    {
        var awards = new List<Dropinfo> { new() { Itemid = 1, ItemNum = 2 } };
        UIAPI.ShowUniversalSettlement(true, 7, awards, null, null, "arg");

        var info = Assert.IsType<UniversalSettlementInfo>(_bed.Open<UIWindow>(UIDef.UniversalSettlementWindow).m_openArg);

        // This path hands over the caller's own list instance, not a copy, and leaves a null extra
        // list null, whereas Daily turns a null first-time record into an empty list.
        Assert.Same(awards, info.Awards);
        Assert.Null(info.ExAwards);
    }

    /// <summary>
    /// Called without items it gives a notice with no drops, which the last daily case needs.
    /// </summary>
    private static DropNotify Notice(params (long Id, long Count)[] items)
    {
        var notice = new DropNotify();
        notice.Infos.AddRange(items.Select(i => new Dropinfo { Itemid = i.Id, ItemNum = i.Count }));
        return notice;
    }

    private static BaseData First(params (long Id, long Count)[] items)
    {
        var data = new BaseData();
        foreach (var (id, count) in items)
        {
            // Items are keyed by id, so repeating an id in one call would keep only its last
            // count.
            data.Data[id] = count;
        }
        return data;
    }
}
