/*
 * Opens the gather list over a hand-built panel and small config tables, then checks row order,
 * picking, reopening and the go button. A pick is observed on two paths: the callback given to
 * OnOpen fills _selected, and the global event fills _told. The remembered choice is held per map
 * in GatherMapSelect, outside the list, so it survives closing and has to be cleared after each
 * test.
 */
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.Config;
using Vexa.Engine;
using Vexa.Client.Tests.Support;
using VexaProject.Module;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.Maps.WorldMap;

[Collection(SharedStateCollection.Name)]
public sealed class GatherMapUITests : IDisposable
{
    private const int Map = 4242;

    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    private readonly GatherMapUI _list;
    private readonly List<(int Map, int Mine)> _selected = [];
    private readonly List<(int Map, int Mine)> _told = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate the constructor added.
    /// </summary>
    private readonly Action<int, int> _onChange;
    private readonly Dictionary<long, MineJsonData> _mines;

    public GatherMapUITests()
    {
        _config.PutSource("Interact", """
            [{ "ID": 1, "MineID": 601 }, { "ID": 2, "MineID": 602 }, { "ID": 3, "MineID": 603 }, { "ID": 4, "MineID": 604 }, { "ID": 5, "MineID": 0 }]
            """);
        _config.PutSource("LifeSkillMine", """
            [{ "ID": 601, "SkillID": 103 }, { "ID": 602, "SkillID": 101 }, { "ID": 603, "SkillID": 102 }, { "ID": 604, "SkillID": 103 }]
            """);
        // Each spot's MineID is an interact row's ID, which leads to a mine row. Spots 1 and 4
        // both lead to 601, spot 6 to a row whose mine is 0, and spot 7 to no row, so seven spots
        // give four mine kinds.
        _mines = new Dictionary<long, MineJsonData>
        {
            [1] = new() { MineID = 1 }, [2] = new() { MineID = 2 }, [3] = new() { MineID = 3 },
            [4] = new() { MineID = 1 }, [5] = new() { MineID = 4 }, [6] = new() { MineID = 5 }, [7] = new() { MineID = 99 },
        };
        _list = new GatherMapUI(Panel(), null);
        _onChange = (map, mine) => _told.Add((map, mine));
        GlobalEvent.OnGratherSelectChange.AddListener(_onChange);
    }

    public void Dispose()
    {
        GlobalEvent.OnGratherSelectChange.RemoveListener(_onChange);
        // Zero stands for no choice; without this the next test would open with a row already
        // marked.
        GatherMapSelect.UpdateMapSelect(Map, 0);
        _config.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Walks the path below parent, reusing a child that exists and creating one that does not.
    /// "Root/ItemGrid" and "Root/Scroll View/Viewport/Content" therefore share a single Root.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string path)
    {
        var at = parent;
        foreach (var name in path.Split('/'))
        {
            var child = at.Transform.Find(name)?.SceneObject ?? new SceneObject(name);
            child.Transform.SetParent(at.Transform, keepWorld: false);
            at = child;
        }

        return at;
    }

    private static SceneObject Panel()
    {
        var root = new SceneObject("GatherMap");
        Child(root, "Close").AddComponent<Button>();
        var row = Child(root, "Root/ItemGrid");
        row.AddComponent<Button>();
        Child(row, "Selected");
        Child(row, "GotoBtn").AddComponent<Button>();
        Child(root, "Root/Scroll View/Viewport/Content");
        return root;
    }

    private void Open() => _list.OnOpen(Map, (map, mine) => _selected.Add((map, mine)), _mines);

    [Fact]
    public void Each_mine_kind_is_listed_once_the_highest_skill_first_then_the_highest_row()
    {
        Open();

        // 604 and 601 both have skill 103, so the higher row comes first; 603 with skill 102 and
        // 602 with 101 follow.
        Assert.Equal([604, 601, 603, 602], _list.Items.Select(item => item.MineID));
    }

    [Fact]
    public void Picking_a_row_remembers_it_and_picking_it_again_clears_the_choice()
    {
        Open();
        var row = _list.Items.First(item => item.MineID == 603);

        row.Root.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(603, GatherMapSelect.GetMapSelect(Map));
        Assert.True(row.IsSelected);
        row.Root.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(0, GatherMapSelect.GetMapSelect(Map));
        Assert.Equal([(Map, 603), (Map, 0)], _told);
        // The callback has one entry more than the event, because opening already reports the
        // current choice, here 0.
        Assert.Equal([(Map, 0), (Map, 603), (Map, 0)], _selected);
        Assert.False(row.IsSelected);
    }

    [Fact]
    public void Reopening_marks_the_remembered_choice_and_reuses_the_rows_whose_buttons_run_once_per_click()
    {
        Open();
        _list.OnClose();
        // Changed while the list is closed, so only reading the remembered choice on reopening can
        // mark it.
        GatherMapSelect.UpdateMapSelect(Map, 602);
        var rows = _list.Root.Transform.Find("Root/Scroll View/Viewport/Content")!.ChildCount;

        Open();
        // Drops what was told before, so the last check counts this click alone.
        _told.Clear();
        _list.Items.First(item => item.MineID == 601).Root.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(rows, _list.Root.Transform.Find("Root/Scroll View/Viewport/Content")!.ChildCount);
        // Entry 0 comes from the first opening, entry 1 from the second.
        Assert.Equal((Map, 602), _selected[1]);
        // A reused row whose click handler was added again on reopening would tell this twice.
        Assert.Equal([(Map, 601)], _told);
    }

    // The sample ships no life-skill script: the go button of a row, reused or new, says so once per press.
    [Fact]
    public void Without_the_life_skill_script_a_row_s_go_button_says_the_function_is_absent_once_per_press()
    {
        using var tips = new SystemMessageRecorder();
        Open();
        _list.OnClose();
        // The second opening reuses the rows, so a go handler added twice would show two messages.
        Open();

        var go = _list.Items.First(item => item.MineID == 601).Root.Transform.Find("GotoBtn")!.SceneObject.GetComponent<Button>()!;
        go.OnClick.Invoke();

        Assert.Equal([LanguageManager.Instance.GetLanguageByKey("Hud_Module_Absent")], tips.SystemMessages);
    }
}
