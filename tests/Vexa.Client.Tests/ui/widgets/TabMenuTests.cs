/*
 * Covers the tab menu's indexing, selection and click reports with tabs built by hand under a bare
 * menu object. Tab makes an item with its button and its two state children, Init registers the
 * items and picks the start index, a click reports an index to the callback, and Check moves the
 * selection. Tabs have to exist before Init is called. One test replaces the global map, so
 * Dispose puts the earlier map back before it ends the host.
 */
using Vexa.Client.Maps;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class TabMenuTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    // A map left by an earlier test is put back, so that its own release still runs when the next map replaces it.
    private readonly GameMap? _previousMap = GameManager.Instance.m_map;
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before this scene object is
    /// made.
    /// </summary>
    private readonly VexaUITabMenu _menu = new SceneObject("Menu").AddComponent<VexaUITabMenu>();
    private readonly List<int> _reported = [];

    public void Dispose()
    {
        // A map made here listens to global events from its creation on: it is released, not just dropped.
        if (GameManager.Instance.m_map is { } made && made != _previousMap)
        {
            made.Release();
        }
        GameManager.Instance.m_map = _previousMap;
        _host.Dispose();
    }

    /// <summary>
    /// The button and the two state children are in place before InitByEditor runs, as the tests
    /// later read all three from the item. The index may stay 0 when InitMenuByEditor numbers the
    /// tabs afterwards.
    /// </summary>
    private VexaUITabItem Tab(string name, int index = 0)
    {
        var tab = new SceneObject(name);
        tab.Transform.SetParent(_menu.Transform);
        tab.AddComponent<Button>();
        var item = tab.AddComponent<VexaUITabItem>();
        item.IsSelfBtn = true;
        foreach (var child in new[] { "select", "unselect" })
        {
            new SceneObject(child).Transform.SetParent(tab.Transform);
        }
        item.InitByEditor(index);
        return item;
    }

    /// <summary>
    /// Needs both halves, select on and unselect off, so a tab showing both states does not count
    /// as selected.
    /// </summary>
    private static bool Selected(VexaUITabItem tab) => tab.select!.ActiveSelf && !tab.unselect!.ActiveSelf;

    [Fact]
    public void A_click_reports_its_index_and_only_check_changes_the_selection()
    {
        var tabs = new[] { Tab("Game"), Tab("Sound"), Tab("Battle") };
        _menu.InitMenuByEditor();
        _menu.Init(1, _reported.Add);
        Assert.Equal([1, 2, 3], tabs.Select(t => t.Index));

        // This tab is already current, so its click is not reported; only the click on the third
        // tab reaches the callback.
        tabs[0].button!.OnClick.Invoke();
        tabs[2].button!.OnClick.Invoke();

        Assert.Equal([3], _reported);
        Assert.Equal(1, _menu.CurrentIndex);
        Assert.True(Selected(tabs[0]));
        Assert.False(Selected(tabs[2]));
        _menu.Check(3);
        Assert.Equal(3, _menu.CurrentIndex);
        Assert.True(Selected(tabs[2]) && !Selected(tabs[0]));
    }

    [Fact]
    public void Starting_at_index_zero_shows_every_tab_unselected()
    {
        var tabs = new[] { Tab("A", 1), Tab("B", 2) };

        // Without arguments the menu starts at 0, which matches neither tab, and no callback is
        // given.
        _menu.Init();

        Assert.Equal(0, _menu.CurrentIndex);
        Assert.All(tabs, tab => Assert.False(Selected(tab)));
    }

    [Fact]
    public void A_second_tab_with_a_taken_index_is_heard_but_never_selected()
    {
        using var log = new LogCapture();
        var first = Tab("A", 2);
        var second = Tab("B", 2);

        // Both tabs claim index 2. The first keeps it and the second is left out of the count, yet
        // its button still reports 2.
        _menu.Init(0, _reported.Add);
        second.button!.OnClick.Invoke();
        // The click selected nothing, so it is this call that selects, and index 2 leads to the
        // first tab.
        _menu.Check(2);

        Assert.Equal([2], _reported);
        Assert.Equal(1, _menu.GetCount());
        Assert.True(Selected(first));
        Assert.False(Selected(second));
        Assert.Single(log.TextsAt(Vexa.Engine.LogLevel.Error), line => line.Contains("存在相同的Tab Index Menu /B"));
    }

    [Fact]
    public void On_the_restricted_map_the_game_and_battle_tabs_go_and_the_menu_starts_at_one()
    {
        // The map must be set before Init, which decides there which tabs to hide.
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = VexaUITabMenu.RestrictedMap } };
        var game = Tab("Game", 3);
        var sound = Tab("Sound", 1);
        var battle = Tab("Battle", 2);

        // Index 3 belongs to the Game tab, which is hidden on this map, so the menu falls back to
        // 1, the one tab left.
        _menu.Init(3, _reported.Add);

        Assert.False(game.SceneObject.ActiveSelf || battle.SceneObject.ActiveSelf);
        Assert.Equal(1, _menu.GetCount());
        Assert.Equal(1, _menu.CurrentIndex);
        Assert.True(Selected(sound));
    }
}
