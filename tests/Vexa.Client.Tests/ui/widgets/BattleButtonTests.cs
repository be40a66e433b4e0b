/*
 * Covers the auto battle button and the switch-enemy button as loaded from their templates. The
 * state sits in the BattleManager singleton: clicks change it, the button redraws itself from its
 * events, and the choice is kept in the local cache so that showing the button again can restore
 * it. Because these singletons and the tip queues outlive a test, constructor and Dispose both
 * reset them.
 */
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalCache;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class BattleButtonTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly WidgetBed _bed = new();

    public BattleButtonTests()
    {
        // The data folder scope is a field and so already in place here. Forgetting the cache
        // manager before Init makes a new one that holds no choice from an earlier test.
        Singletons.Forget<LocalCacheManager>();
        LocalCacheManager.Instance.Init();
        BattleManager.Instance.ReleaseGame();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
    }

    public void Dispose()
    {
        // The singletons are released while the widget bed still stands, and the data folder goes
        // last, after the cache that uses it has been forgotten.
        BattleManager.Instance.ReleaseGame();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        Singletons.Forget<LocalCacheManager>();
        _bed.Dispose();
        _data.Dispose();
    }

    private static string Text(string key) => LanguageManager.Instance.GetLanguageByKey(key);

    private AutoBattleBtn AutoButton()
    {
        var button = UIRes.LoadTemplate("VexaWorld/Template/AutoBattleBtn")!.GetComponent<AutoBattleBtn>()!;
        // One frame lets the button finish its start-up before a test acts on it.
        _bed.Frame();
        return button;
    }

    [Theory]
    [InlineData(false, false, "NoneActive", "Close")]
    [InlineData(true, false, "Active", "Open")]
    [InlineData(false, true, "Forbidden", "Stop")]
    [InlineData(true, true, "Forbidden", "Stop")]
    public void The_button_shows_one_marker_and_label_for_off_running_and_forbidden(bool open, bool forbid, string marker, string label)
    {
        var button = AutoButton();

        if (open)
        {
            BattleManager.Instance.Start();
        }
        BattleManager.Instance.SetForbid(forbid);

        foreach (var (name, shown) in new[] { ("NoneActive", button.NoneActiveGo), ("Active", button.ActiveGo), ("Forbidden", button.ForbiddenGo) })
        {
            // The comparison covers all three markers, so it also fails when a second one is left
            // on.
            Assert.Equal(name == marker, shown!.ActiveSelf);
        }
        Assert.Equal(Text(label), button.text!.Value);
        // Guards against a lookup that merely hands back the key, which would make the check above
        // pass without a real text.
        Assert.NotEqual(label, button.text.Value);
    }

    [Fact]
    public void A_click_starts_auto_battle_with_the_partner_notice_and_a_second_click_stops_it_and_saves_the_choice()
    {
        var button = AutoButton();
        // This click goes through the Button component and so proves the wiring; the second one
        // calls the handler directly.
        button.SceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null));

        Assert.True(BattleManager.Instance.IsAutoBattling);
        Assert.True(button.ActiveGo!.ActiveSelf);
        Assert.Equal(true, LocalCacheManager.Instance.Get(BattleManager.AUTOBATTLE_OPEN, CacheType.Normal));
        Assert.Equal([LocalDataManager.Instance.GetRetMsgDataCell(AutoBattleBtn.PartnerAutoBattleOffMessage)!.ClientStr],
            DisplayProcessDispenser.Instance.SystemMessages);

        button.OnClick();

        Assert.False(BattleManager.Instance.IsOpenAutoBattle);
        Assert.True(button.NoneActiveGo!.ActiveSelf);
        Assert.Equal(false, LocalCacheManager.Instance.Get(BattleManager.AUTOBATTLE_OPEN, CacheType.Normal));
        // Still the one notice from the first click, so stopping adds none.
        Assert.Single(DisplayProcessDispenser.Instance.SystemMessages);
    }

    [Fact]
    public void With_partners_fighting_by_themselves_or_on_a_forbidding_map_a_click_shows_no_notice()
    {
        var button = AutoButton();
        // With this setting on, starting gives no notice. The second click stops the battle again,
        // so the forbidden case starts from off.
        LocalCacheManager.Instance.SetValueType(BattleManager.PartnerAutoBattleKey, true, CacheType.Normal);
        button.OnClick();
        Assert.True(BattleManager.Instance.IsAutoBattling);
        button.OnClick();

        BattleManager.Instance.SetForbid(true);
        // The setting is turned off again so that a start would bring the notice; only the
        // forbidding map can now be what keeps the click silent.
        LocalCacheManager.Instance.SetValueType(BattleManager.PartnerAutoBattleKey, false, CacheType.Normal);
        button.OnClick();

        Assert.False(BattleManager.Instance.IsOpenAutoBattle);
        Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Showing_the_button_again_puts_back_the_saved_choice(bool saved, bool running)
    {
        var button = AutoButton();
        button.SceneObject.SetActive(false);
        if (!saved)
        {
            // For a saved false the battle is started first, since otherwise it would be off
            // anyway and the restore would prove nothing.
            BattleManager.Instance.Start();
        }
        LocalCacheManager.Instance.SetValueType(BattleManager.AUTOBATTLE_OPEN, saved, CacheType.Normal);

        button.SceneObject.SetActive(true);

        Assert.Equal(running, BattleManager.Instance.IsAutoBattling);
    }

    [Fact]
    public void Without_a_saved_choice_showing_the_button_leaves_auto_battle_as_it_is()
    {
        BattleManager.Instance.Start();
        // The cache is emptied after the start, so that no choice is left in it when the button is
        // shown.
        LocalCacheManager.Instance.NormalCache!.RemoveWhere((_, _) => true);

        var button = AutoButton();
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);

        Assert.True(BattleManager.Instance.IsAutoBattling);
        Assert.True(button.ActiveGo!.ActiveSelf);
    }

    [Fact]
    public void The_running_ring_turns_at_its_speed_and_stands_still_while_off()
    {
        var button = AutoButton();
        var ring = button.activeRoteNode!;
        _bed.Frames(10, 0.1f);
        Assert.Equal(0f, ring.LocalEulerAngles.Z, 3);

        BattleManager.Instance.Start();
        _bed.Frames(5, 0.1f);

        // Five frames make 0.5 s, and 30 degrees in that time means 60 degrees a second. The
        // second spent switched off before added nothing.
        Assert.Equal(30f, ring.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Other_auto_battle_events_leave_the_look_alone()
    {
        var button = AutoButton();
        BattleManager.Instance.UpdateBateState(AutoBattleState.Open, setState: true, forceSetState: true, saveCache: false);
        // The marker is put wrong on purpose. It stays wrong as long as the button ignores an
        // event, and is corrected as soon as the button redraws itself.
        button.NoneActiveGo!.SetActive(true);

        Vexa.Client.Framework.GlobalEvent.AutoBattleEvent.Invoke("FindingPath", true);
        Assert.True(button.NoneActiveGo.ActiveSelf);

        Vexa.Client.Framework.GlobalEvent.AutoBattleEvent.Invoke(BattleManager.AUTOBATTLEKEY, 1);
        Assert.False(button.NoneActiveGo.ActiveSelf);
    }

    [Fact]
    public void The_switch_button_replaces_the_click_and_says_when_there_is_no_target_to_switch_to()
    {
        var root = UIRes.LoadTemplate("VexaWorld/Template/SwitchEnemyBtn")!;
        var press = root.GetComponent<JButton>()!;
        _bed.Frame();
        Assert.NotNull(press.OnClick);

        // No target exists in this bed, so the press ends in the client message instead of a
        // switch.
        press.OnClick!(root);

        Assert.Equal(LocalDataManager.Instance.GetCRetMsgDataCell(CRetMsgEnum.Tips_Skill_Cannot_Switch_Target)!.Note,
            DisplayProcessDispenser.Instance.BattleMessage);
    }
}
