/*
 * Feeds hand-built results to a MsgRetManager and the Util entry points, then reads back what
 * reached the tip queue, the battle tip and the message box. The constructor plugs
 * Util.ShowMessageByMsgRet in as the static default display and fills small language and result
 * tables, so the expected texts can be traced by hand. A result first goes to the subscribers of
 * its request id and then, unless one of them changes that, to the default display. Display,
 * tables and tips are process-wide, which is why the class belongs to the shared-state collection
 * and Dispose restores or empties them.
 */
using Frame;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Net;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.World;
using Vexa.ContentBuilder;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Results;

/// <summary>Results through their subscribers, the fallback and the default display, and the tip entry points.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ResultMessageTests : IDisposable
{
    private const MsgIDEnum Request = (MsgIDEnum)5451;
    private readonly ConfigBed _bed = new();
    private readonly FreeTextBoxes _boxes = new();
    private readonly MsgRetManager _results = new();
    private readonly Action<MsgRet>? _previousDisplay;

    public ResultMessageTests()
    {
        // The display is static, so the earlier one is kept here for Dispose to put back;
        // otherwise later tests would show results through this one.
        _previousDisplay = MsgRetManager.DefaultDisplay;
        MsgRetManager.DefaultDisplay = Util.ShowMessageByMsgRet;
        ShownTexts.Clear();
        _bed.Data.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([
            new("MsgRetNullTips", "请求{0}失败:{1}"), new("Tips", "提示"), new("BtnSure", "确定"),
            new("Ret7", "{0}/{1}"), new("Ret8", "背包满"), new("Ret9", "战斗{0}"), new("Tip23", "技能{0}"), new("Ret10", "名字{0}")]);
        // The second number is the kind, which picks the display: 2 goes to the system tips, 3 to
        // the battle tip, 4 to the message box, and 1 shows nothing. Row 12 has an empty text key,
        // so its code is shown instead.
        var rows = new RetMsgData();
        Row(rows, 7, 2, "Ret7");
        Row(rows, 8, 4, "Ret8");
        Row(rows, 9, 3, "Ret9");
        Row(rows, 10, 2, "Ret10");
        Row(rows, 11, 1, "Ret8");
        Row(rows, 12, 2, "");
        _bed.Data.M_RetMsgData = rows;
        var tips = new CRetMsgData();
        tips.StaticCRetMsgDatas![23] = new CRetMsgDataCell { Id = 23, MsgType = 3, _Note = "Tip23" };
        _bed.Data.M_CRetMsgData = tips;
    }

    public void Dispose()
    {
        MsgRetManager.DefaultDisplay = _previousDisplay;
        ShownTexts.Clear();
        GameManager.Instance.Release();
        _boxes.Dispose();
        _bed.Dispose();
    }

    private static void Row(RetMsgData rows, int id, int kind, string key) => rows.StaticRetMsgDatas![id] = new RetMsgDataCell { Id = id, MsgType = kind, _ClientStr = key };

    private static MessageHandleData Result(int code, params RespParam[] args) =>
        new() { messageCmd = 1020, data = new MsgRet { RetCode = code, RetMsgID = (uint)Request, Params = { args } } };

    /// <summary>Each case: the result code, its parameters and what the player sees.</summary>
    public static TheoryData<int, RespParam[], string[]> Displays => new()
    {
        { 0, [], [] },
        { 7, [new RespParam { Int32Value = 5 }, new RespParam(), new RespParam { StringValue = "x" }], ["system 5/x"] },
        { 8, [], ["box 提示|背包满|确定"] },
        { 9, [new RespParam { Uint64Value = ulong.MaxValue }], ["battle 战斗18446744073709551615"] },
        { 11, [], [] },
        { 12, [], ["system 12"] },
        { 404, [], ["system 请求5451失败:404"] },
        { 10, [new RespParam { StringValue = "<color=red>x</color>" }], ["system 名字<\u200Bcolor=red>x<\u200B/color>"] },
    };

    /// <summary>
    /// For code 7 the parameters 5, empty and "x" fill "{0}/{1}" as "5/x", so an empty parameter
    /// takes no place. Code 404 has no row and falls back to MsgRetNullTips with the request id and
    /// the code. Angle brackets in a parameter get a zero-width space after "&lt;", so the text
    /// can't act as markup.
    /// </summary>
    [Theory]
    [MemberData(nameof(Displays))]
    public void Without_subscribers_a_failure_shows_its_rows_text_by_kind(int code, RespParam[] args, string[] shown)
    {
        _results.OnMsgRet(Result(code, args));

        Assert.Equal(shown, ShownTexts.Take(_boxes));
    }

    [Fact]
    public void Subscribers_run_in_order_before_the_reply_bookkeeping_and_one_can_take_the_display_over()
    {
        var order = new List<string>();
        GameManager.Instance.RegisterMsgRet(5450, [(int)Request]);
        // The count of 1 proves that the registration made above is still there while subscribers
        // run; it is gone once OnMsgRet returns.
        _results.OnMessageEnum(args => order.Add("first " + GameManager.Instance.regSendCMDs.Count), Request);
        _results.OnMessageEnum(args => { order.Add("second"); args.IsDialog = true; }, Request);

        _results.OnMsgRet(Result(7, new RespParam { Int32Value = 1 }));

        Assert.Equal(["first 1", "second"], order);
        Assert.Empty(GameManager.Instance.regSendCMDs);
        Assert.Empty(ShownTexts.Take());
    }

    [Fact]
    public void A_subscriber_that_replaces_the_result_with_success_silences_the_default_display()
    {
        // Row 7 would show a system tip, so the silence shows that the display reads the result
        // from the arguments after the subscribers have run.
        _results.OnMessageEnum(args => args.MsgRet = new MsgRet { RetCode = 0 }, Request);

        _results.OnMsgRet(Result(7));

        Assert.Empty(ShownTexts.Take());
    }

    [Fact]
    public void A_failing_subscriber_ends_the_handling_before_the_display()
    {
        _results.OnMessageEnum(_ => throw new InvalidOperationException("subscriber"), Request);
        _results.OnMessageEnum(_ => Util.ShowSystemMessage("later"), Request);

        // The exception reaches the caller, and neither the second subscriber's "later" nor row
        // 7's own text is queued.
        Assert.Throws<InvalidOperationException>(() => _results.OnMsgRet(Result(7)));
        Assert.Empty(ShownTexts.Take());
    }

    [Fact]
    public void Unsubscribing_removes_the_last_registration_and_drops_an_empty_id()
    {
        var calls = new List<string>();
        MsgRetDelegate callback = args => calls.Add("sub");
        // Naming the id twice registers the callback twice. The first removal takes one of them
        // away and passes over id 1, which has no subscribers, so the result still calls it once.
        _results.OnMessageEnum(callback, Request, Request);

        _results.OffMessageEnum(callback, Request, (MsgIDEnum)1);
        _results.OnMsgRet(Result(0));
        _results.OffMessageEnum(callback, Request);

        Assert.Equal(["sub"], calls);
        Assert.False(_results.MsgIDToEvents.ContainsKey(Request));
    }

    [Fact]
    public void Code_entry_points_show_by_kind_with_their_arguments()
    {
        // The enum overload reads the CRetMsgData table, where row 23 is of kind 3. The battle
        // text comes last in the expected list although it was shown first, because Take empties
        // the system tips before it reads the battle tip.
        Util.ShowMessageByCode(CRetMsgEnum.Tips_skill, "<b>");
        // Row 8 is of kind 4, yet this entry point puts it among the system tips. Further down,
        // code 404 and kind 1 add no tip at all.
        Util.ShowMessageByCode(8);
        Util.ShowMessageByCode(10, 3);
        Util.ShowMessageByCode(12, 3);
        Util.ShowMessageByCode(404);
        Util.ShowMessage("a", 1);
        Util.ShowMessage("b", 2);

        Assert.Equal(["system 背包满", "system 名字3", "system 12", "system b", "battle 技能<\u200Bb>"], ShownTexts.Take());
    }

    /// <summary>
    /// Negative values matter here: -1 has all 32 bits set, and 0x80000001 counts its sign bit as
    /// well as its lowest bit.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 32)]
    [InlineData(unchecked((int)0x80000001), 2)]
    [InlineData(0x0F0F, 8)]
    public void Count_ones_counts_all_32_bits(int value, int ones) => Assert.Equal(ones, Util.CountOnes(value));

    /// <summary>
    /// Alignment pads as in string.Format: "{0,3}" turns "a" into two spaces and "a", and "{1,-2}"
    /// turns "b" into "b" and a space. With two arguments, index 2 doesn't exist, so "{0}{1}{2}"
    /// comes back whole instead of half filled.
    /// </summary>
    [Theory]
    [InlineData("{0}-{1}", "a-b")]
    [InlineData("{0}{0}", "aa")]
    [InlineData("x{{y}}{0}", "x{y}a")]
    [InlineData("{0,3}|{1,-2}|", "  a|b |")]
    [InlineData("{2}{x}{", "{2}{x}{")]
    [InlineData("{0}{1}{2}", "{0}{1}{2}")]
    public void Texts_are_composite_formats_and_one_that_does_not_fit_its_arguments_stays_as_written(string template, string text) =>
        Assert.Equal(text, Util.Fill(template, ["a", "b"]));
}
