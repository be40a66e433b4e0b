/*
 * Checks what surrounds an unlock: the delayed tip for systems with a picture, the text that
 * explains a closed system, custom conditions, and highlights that are saved. The constructor
 * replaces the static task hooks before it builds the bed, and `Dispose` restores them. Each test
 * enters the world at a chosen level and then changes one thing. A save bed stands behind the
 * tests because the highlight state must survive a second entry.
 */
using System.Globalization;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Framework.Save;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.Services.SystemOpen;

[Collection(SharedStateCollection.Name)]
public sealed class SystemUnlockRulesTests : IDisposable
{
    /// <summary>
    /// Partner_Common has a picture and opens at 10. PersonSecret has all three requirements at
    /// once, and Gacha is open from level 1.
    /// </summary>
    private const string Table = """
        [
          { "Id": 4, "EnumName": "Partner_Common", "NeedLv": 10, "NeedAdvLv": 0, "NeedQuestCom": 0, "IsHaveOpenPic": true, "OpenIconRes": "UI/Icons/Atlas/System|icon_partner" },
          { "Id": 34, "EnumName": "PersonSecret", "NeedLv": 30, "NeedAdvLv": 5, "NeedQuestCom": 1001, "IsHaveOpenPic": false, "OpenIconRes": "" },
          { "Id": 18, "EnumName": "Gacha", "NeedLv": 1, "NeedAdvLv": 0, "NeedQuestCom": 0, "IsHaveOpenPic": false, "OpenIconRes": "" }
        ]
        """;

    private readonly SaveBed _saves = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these two fields hold the hooks as
    /// they were before the test replaced them.
    /// </summary>
    private readonly Func<uint, bool>? _finished = SystemOpenManager.TaskFinished;
    private readonly Func<uint, string?>? _names = SystemOpenManager.TaskName;
    private readonly UnlockBed _bed;

    public SystemUnlockRulesTests()
    {
        SystemOpenManager.TaskFinished = _ => false;
        // Only task 1001 has a name, and the expected closed text contains it.
        SystemOpenManager.TaskName = id => id == 1001 ? "Elder" : null;
        _bed = new UnlockBed(Table);
    }

    public void Dispose()
    {
        // The tip waits in a static invoker. Left there, it could fire during a later test.
        DelayInvoker.CancelInvoke(SystemOpenManager.SystemTipsOpen);
        _bed.Dispose();
        SystemOpenManager.TaskFinished = _finished;
        SystemOpenManager.TaskName = _names;
        _saves.Dispose();
    }

    [Fact]
    public void A_system_with_a_picture_opens_once_at_level_10_and_its_tips_wait_and_are_cancelled_at_the_login_page()
    {
        _bed.EnterWorldAt(9);
        _bed.Notices.Clear();

        _bed.SetLevel(10);

        // The only notice naming this system is "new", without an "open" notice beside it at the
        // change that opens it.
        Assert.Equal(["new Partner_Common"], _bed.Notices.Where(n => n.Contains("Partner_Common", StringComparison.Ordinal)));
        Assert.True(DelayInvoker.ContainInvoke(SystemOpenManager.SystemTipsOpen));
        // Despite its name this call also cancels the waiting tip, as the check after it shows.
        _bed.Service.ContainTipsInvoke();
        Assert.False(DelayInvoker.ContainInvoke(SystemOpenManager.SystemTipsOpen));
    }

    [Fact]
    public void The_closed_text_names_the_level_and_the_task_still_needed_but_not_the_adventure_level_reached()
    {
        _bed.EnterWorldAt(20);
        _bed.SetAdventureLevel(5);
        var language = LanguageManager.Instance;

        // Level 20 is short of 30, adventure level 5 is reached, and task 1001 is not finished.
        // The text therefore joins the level part and the task part with "And", then adds the
        // ending, and leaves the adventure level out.
        var expected = string.Format(CultureInfo.InvariantCulture, language.GetLanguageByKey("SystemOpenTips"), 30) + language.GetLanguageByKey("And")
            + string.Format(CultureInfo.InvariantCulture, language.GetLanguageByKey("FinishTask"), "Elder") + language.GetLanguageByKey("SystemOpenTips2");

        Assert.Equal(expected, _bed.Service.GetSystemNoOpenTips(SystemOpenType.PersonSecret));
        // Gacha is already open and Arena has no row. Both give an empty text, not null.
        Assert.Equal(string.Empty, _bed.Service.GetSystemNoOpenTips(SystemOpenType.Gacha));
        Assert.Equal(string.Empty, _bed.Service.GetSystemNoOpenTips(SystemOpenType.Arena));
    }

    [Fact]
    public void A_failing_custom_condition_closes_an_open_system_and_says_so()
    {
        var gate = new Gate();
        _bed.Service.CreateCustomCondition(gate);
        _bed.EnterWorldAt(5);
        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.Gacha));

        gate.Met = false;
        _bed.Notices.Clear();
        // The condition is asked again at each refresh. Unlike a level that falls, a condition
        // that fails closes a system that was open.
        _bed.Service.TriggerRefresh();

        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Gacha));
        Assert.Contains("open Gacha False", _bed.Notices);
    }

    [Fact]
    public void A_looked_at_highlight_is_saved_and_stays_consumed_at_the_next_entry()
    {
        _bed.EnterWorldAt(5);
        Assert.True(_bed.Service.GetOpenedSystemItemData(SystemOpenType.Gacha)!.needHightLight);

        _bed.Service.MarkHighLight(SystemOpenType.Gacha);
        // Clearing the cache in memory means the second entry can know about the highlight only
        // from the save.
        _bed.Service.highLightSystemsCache.Clear();
        _bed.EnterWorldAt(5);

        Assert.False(_bed.Service.GetOpenedSystemItemData(SystemOpenType.Gacha)!.needHightLight);
    }

    /// <summary>
    /// A condition for Gacha that the test switches through `Met`. It starts out met, so
    /// registering it does not stop Gacha from opening at entry.
    /// </summary>
    private sealed class Gate : SystemCustomCondition
    {
        public bool Met = true;

        public override SystemOpenType systemOpenType => SystemOpenType.Gacha;

        public override bool CheckCondion() => Met;

        public override void Release()
        {
        }
    }
}
