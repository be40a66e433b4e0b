/*
 * Builds by hand the part of the world page's node tree that holds its entry buttons, then checks
 * what creation finds, hides and wires to clicks. The constructor makes the three rows and their
 * buttons but leaves OnPanelCreated to the tests, because some must first add a shop part or an
 * unlock item. Clicks are raised on the Button components, and their effect is read from the UI
 * manager's table of loading widgets or from the module messages the bed records.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The world page's entries found at its creation: the first-charge and shop buttons, the activity entries, the instance bag and the boss-reward badges.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldPageEntryTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly SceneObject _root = new("VexaWorld/VexaWorldPage");
    private readonly Transform _timeLimited;
    private readonly Transform _left;
    private readonly Transform _bottom;
    private readonly VexaWorldPage _page;

    public VexaWorldPageEntryTests()
    {
        // Both managers are singletons that outlive a test, so they are dropped here and again in
        // Dispose; otherwise widgets loading or systems opened in one test would show up in the
        // next.
        Singletons.Forget<UIManager>();
        Singletons.Forget<SystemOpenManager>();
        _bed.Base.PutSampleTables();
        _page = _root.AddComponent<VexaWorldPage>();
        _page.M_TopRightRoot = Child(_root.Transform, "TopRightRoot");
        _timeLimited = Child(_page.M_TopRightRoot, "RightTimeLimitBtnLayout");
        _page.M_TopLeftRoot = Child(_root.Transform, "TopLeftRoot");
        _left = Child(Child(_page.M_TopLeftRoot, "PanelADD"), "LeftBtnLyout");
        _page.M_DownCentreRoot = Child(_root.Transform, "DownCentreRoot");
        _bottom = Child(_page.M_DownCentreRoot, "SonRoot");
        // The names and the row each sits in must match what the page looks up at creation, since
        // the tests compare the page's fields with these very nodes.
        foreach (var (row, name) in new[] { (_timeLimited, "JBtnFirstCharge"), (_timeLimited, "JBtnShop"), (_left, "JBtnActivity"), (_left, "JBtnAct"),
            (_bottom, "JBtnEctypeBag"), (_bottom, "BtnGVEBossReward"), (_bottom, "BtnGNGBossReward") })
        {
            Child(row, name).SceneObject.AddComponent<Button>();
        }
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_root);
        Singletons.Forget<SystemOpenManager>();
        _bed.Dispose();
        // Release has to come before Forget so that it reaches the instance the test used.
        UIManager.Instance.Release();
        Singletons.Forget<UIManager>();
    }

    [Fact]
    public void Creation_keeps_the_entries_and_hides_the_shop_the_instance_bag_and_the_reward_badges()
    {
        _page.OnPanelCreated();

        Assert.Same(Node(_timeLimited, "JBtnFirstCharge"), _page.go_BtnFirstCharge3);
        Assert.Same(Node(_timeLimited, "JBtnShop"), _page.go_BtnShop);
        Assert.Same(Node(_bottom, "JBtnEctypeBag"), _page.ectypeBagBtn);
        Assert.Same(Node(_bottom, "BtnGVEBossReward"), _page.gveBossRewardBtn);
        Assert.Same(Node(_bottom, "BtnGNGBossReward"), _page.gngBossRewardBtn);
        // Nothing in the setup deactivates these nodes, so an inactive one was hidden by
        // OnPanelCreated; the first-charge button staying active shows that creation does not hide
        // the whole row.
        Assert.All(new[] { _page.go_BtnShop, _page.ectypeBagBtn, _page.gveBossRewardBtn, _page.gngBossRewardBtn }, node => Assert.False(node!.ActiveSelf));
        Assert.True(_page.go_BtnFirstCharge3!.ActiveSelf);
    }

    [Theory]
    [InlineData("JBtnFirstCharge", false, "shop/firstpaywidget")]
    [InlineData("JBtnShop", false, "shop/firstpaywidget")] // the shop part of the button is not shown: the first charge is offered
    [InlineData("JBtnShop", true, "")] // the shop part is shown: the shop module is asked
    [InlineData("BtnGVEBossReward", false, "event/gvebossrewardswidget")]
    [InlineData("BtnGNGBossReward", false, "event/afternoongvefinishwidget")]
    public void A_click_on_an_entry_opens_its_widget(string entry, bool shopShown, string widget)
    {
        var shopPart = new SceneObject("shop part");
        shopPart.SetActive(shopShown);
        // Set before creation and the click, so the shop button's choice between the first-charge
        // widget and the shop module can depend on whether this node is active.
        _page.go_BtnShop_shop = shopPart;
        _page.OnPanelCreated();

        Click(entry);

        string[] widgets = ["shop/firstpaywidget", "event/gvebossrewardswidget", "event/afternoongvefinishwidget"];
        // Keeps those of the three widgets that have a loading entry. "JBtnShop" with the part
        // hidden must leave just "shop/firstpaywidget"; an empty expected name means none of the
        // three may be loading.
        Assert.Equal(widget.Length == 0 ? [] : [widget], widgets.Where(UIManager.Instance.LoadAsyncUIState.ContainsKey));
    }

    [Fact]
    public void The_activity_entry_opens_one_of_the_activity_widgets()
    {
        _page.OnPanelCreated();

        Click("JBtnActivity");

        string[] widgets = ["shop/battlepasswidget", "shop/mooncardwidget", "shop/firstpaywidget"];
        // Passes when exactly one of the three is loading, without fixing which one.
        Assert.Single(widgets, UIManager.Instance.LoadAsyncUIState.ContainsKey);
    }

    [Fact]
    public void A_system_entry_with_an_unlock_item_acts_only_while_its_system_is_open()
    {
        var act = Node(_left, "JBtnAct");
        // The item is attached and given its system type before OnPanelCreated, so the page meets
        // an entry that already has an unlock item.
        var item = act.AddComponent<SystemItem>();
        item.SystemNode = act;
        item.InitWithType(SystemOpenType.SkillThree);
        _page.OnPanelCreated();
        _bed.ModuleMessages.Clear();

        // Clicked while the system is still closed, this must send nothing; only the second click,
        // after the state is set and the event raised, accounts for the single expected message.
        item.OnBtnClick();
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.SkillThree, true);
        GlobalEvent.OnSystemOpen.Invoke(SystemOpenType.SkillThree, true);
        item.OnBtnClick();

        Assert.Equal(["ActivityModule.OnShowSignInWindow()"], _bed.ModuleMessages);
    }

    private void Click(string entry)
    {
        // Picks the row by name: "BtnGVEBossReward" goes to the bottom row, "JBtnActivity" to the
        // left one, and other names to the time-limited row. An entry placed elsewhere needs its
        // own case here, or Node fails on the missing child.
        var row = entry.StartsWith("BtnG", StringComparison.Ordinal) ? _bottom : entry == "JBtnActivity" ? _left : _timeLimited;
        Node(row, entry).GetComponent<Button>()!.OnClick.Invoke();
    }

    private static SceneObject Node(Transform row, string name) => row.Find(name)!.SceneObject;

    private static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        return child.Transform;
    }
}
