/*
 * Runs the tutorial guide from a step's configuration to what the player sees and can tap. The
 * constructor sets up the script bridge, opens the widget and puts a target element beside it,
 * whose path then serves both as the step's target and as the key for finishing or querying the
 * step. Tests start a step through the guide, advance frames where time or tracking matters, and
 * read the tip, the four shade panels and the flags marked. The script bridge, its catalogue and
 * the entity lookup are static, so they are put back afterwards.
 */
using System.Numerics;
using SGF.UI.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Framework;
using VexaProject.Service.Lua;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Tutorial;

/// <summary>The shipped tutorial widget with its guide script, showing a step over an element of the screen.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    /// <summary>
    /// Filled by the callback handed to the guide, so it holds the flags in the order they were
    /// marked, repeats included.
    /// </summary>
    private readonly List<int> _marked = [];
    private readonly LuaUIWidget _widget;
    private readonly TutorialGuideView _view;
    private readonly LuaTutorialGuide _guide;
    private readonly RectTransform _target;
    private readonly string _targetPath;

    /// <summary>
    /// Captured by the initialiser, before the constructor body replaces the catalogue, so that
    /// Dispose can restore it.
    /// </summary>
    private readonly IReadOnlyList<LuaBinding> _previousCatalogue = LuaManager.Catalogue;

    public TutorialWidgetTests()
    {
        // The guide script reaches the classes the application hands the script bridge.
        LuaManager.Catalogue = LuaBindings.Catalogue;
        FreshScriptBridge();
        // The start-up preload puts every script into the text cache; here only the guide script is put there.
        const string script = "luascripts/guide/tutorialguide.lua";
        // The cache key is the lower-case path, while the file on disk is read with its own
        // casing.
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[script] =
            new TextAsset(script, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "LuaScripts", "Guide", "TutorialGuide.lua")));
        // The [-n] in the table text must come out as a line break in the tip, which is what the
        // first test compares.
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("Tutorial_Tip_1002", "任务[-n]在这里")]);
        _widget = Assert.IsType<LuaUIWidget>(UIManager.Instance.OpenWidget(TutorialModule.WidgetPath));
        _bed.Frames(2);
        _view = _widget.SceneObject.GetComponent<TutorialGuideView>()!;
        _guide = new LuaTutorialGuide(_widget.GetLuaPanel()!.ScriptTable!, _view);
        // The first callback answers -1 for every id, and the second records each id the guide
        // marks.
        _guide.Bind(id => -1, _marked.Add);

        var element = new SceneObject("GuideTarget");
        element.Transform.SetParent(_widget.Transform.Parent, keepWorld: false);
        _target = element.AddComponent<RectTransform>();
        _target.AnchoredPosition = new Vector2(200, 100);
        _target.SizeDelta = new Vector2(100, 50);
        // The path is taken after the element has its parent, since it is built by walking up the
        // parents.
        _targetPath = PathOf(element);
    }

    public void Dispose()
    {
        // The widget bed goes first, while its script bridge still exists. The catalogue is
        // restored before the bridge is renewed, so the next instance starts with the old one in
        // place.
        _bed.Dispose();
        LuaManager.Catalogue = _previousCatalogue;
        FreshScriptBridge();
    }

    /// <summary>
    /// Disposes the current script manager and clears the singleton's private field by reflection,
    /// so that the next read of Instance yields a new manager, which then becomes the module host.
    /// The field is found by name: renaming it makes GetField return null and breaks every test
    /// here.
    /// </summary>
    private static void FreshScriptBridge()
    {
        LuaManager.Instance.Dispose();
        typeof(ServiceModule<LuaManager>).GetField("ms_instance", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
    }

    [Fact]
    public void A_step_shows_its_tip_and_shades_the_screen_around_its_element()
    {
        // The shades must meet the element's edges exactly: the top one starts where the hole
        // ends, and the left and right ones share its height, so the panels leave only the hole
        // open. Y grows upwards in these rectangles.
        _guide.OnBeigen(Step(E_MaskShapeType.Square));

        var hole = _target.CanvasRect;
        Assert.True(_view.IsShown);
        Assert.Equal("任务\n在这里", _view.TipText);
        Assert.Equal(hole.Y + hole.Height, Shade("Top").Y, 0.01f);
        Assert.Equal(hole.Y, Shade("Bottom").Y + Shade("Bottom").Height, 0.01f);
        Assert.Equal(hole.X, Shade("Left").X + Shade("Left").Width, 0.01f);
        Assert.Equal(hole.X + hole.Width, Shade("Right").X, 0.01f);
        Assert.Equal((hole.Y, hole.Height), (Shade("Left").Y, Shade("Left").Height));
        Assert.True(_guide.GuideIsRunning(_targetPath, false));
    }

    [Fact]
    public void A_circle_step_leaves_the_square_around_the_circle_through_the_element_s_corners_open()
    {
        _guide.OnBeigen(Step(E_MaskShapeType.Circle));

        var hole = _target.CanvasRect;
        // The circle through the corners has half the diagonal as its radius. A 100 × 50 hole
        // gives about 55.9, so the open square reaches 55.9 from the centre each way instead of 50
        // and 25.
        var radius = MathF.Sqrt((hole.Width * hole.Width) + (hole.Height * hole.Height)) / 2;
        Assert.Equal(hole.Y + (hole.Height / 2) + radius, Shade("Top").Y, 0.01f);
        Assert.Equal(hole.X + (hole.Width / 2) - radius, Shade("Left").X + Shade("Left").Width, 0.01f);
    }

    [Fact]
    public void Finishing_the_step_hides_it_and_marks_its_flag_once()
    {
        _guide.OnBeigen(Step(E_MaskShapeType.Square));

        _guide.FinishTutorial(_targetPath, 1002, true);
        // The second call finds no running step, and the list below must still hold 1002 just
        // once.
        _guide.FinishTutorial(_targetPath, 1002, true);

        Assert.False(_view.IsShown);
        Assert.False(_widget.Transform.Find("Shade/Top")!.SceneObject.ActiveSelf);
        Assert.False(_guide.GuideIsRunning(_targetPath, false));
        Assert.Equal([1002], _marked);
    }

    [Fact]
    public void Between_steps_the_widget_takes_no_tap_and_a_shaded_step_takes_those_beside_its_element()
    {
        // Forty pixels left of and below the element's corner, so the point is outside the hole
        // and falls on a shade when one is shown.
        var beside = new Vector2(_target.ScreenRect.X - 40, _target.ScreenRect.Y - 40);
        var hits = new List<RaycastResult>();
        // Raycasts at the point and tells whether a hit belongs to the widget or one of its
        // descendants. The hit list is shared between calls and is cleared first, so an earlier
        // result cannot count.
        bool WidgetTakes(Vector2 point)
        {
            hits.Clear();
            EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = point }, hits);
            return hits.Any(hit => Within(hit.SceneObject?.Transform, _widget.Transform));
        }

        Assert.False(WidgetTakes(beside));

        _guide.OnBeigen(Step(E_MaskShapeType.Square));
        Assert.True(WidgetTakes(beside));

        _guide.FinishTutorial(_targetPath, 1002, true);
        Assert.False(WidgetTakes(beside));
    }

    [Theory]
    [InlineData(E_TutorialCompleteTypeType.Delay, true)]
    [InlineData(E_TutorialCompleteTypeType.Click, false)]
    public void A_step_that_ends_after_its_time_finishes_itself_then_and_marks_its_flag(E_TutorialCompleteTypeType ending, bool finishes)
    {
        var step = Step(E_MaskShapeType.Square);
        // The same parameter goes to both endings, which shows that a click step does not end by
        // time even when it carries one.
        step.CompleteConfig = new TutorialCompleteConfig { CompleteTypeType = ending, Prams = ["1500"] };

        _guide.OnBeigen(step);
        // Sixty frames of 0.02 s make 1.2 s and the next thirty make 1.8 s, so the 1500 ms end
        // must fall within the second batch.
        _bed.Frames(60, 0.02f);
        Assert.True(_view.IsShown, "the step ended before its time");
        _bed.Frames(30, 0.02f);

        Assert.Equal(!finishes, _view.IsShown);
        Assert.Equal(finishes ? [1002] : [], _marked);
    }

    [Fact]
    public void A_step_at_something_in_the_world_shades_the_screen_only_while_it_is_in_view_and_keeps_the_hole_on_it()
    {
        var previous = TutorialGuideView.EntityScreenPoint;
        Vector2? seen = null;
        // The lambda reads the captured variable on each call, so assigning it below moves the
        // entity or takes it out of view without replacing the delegate. Other targets get null.
        TutorialGuideView.EntityScreenPoint = target => target == "Npc/20001" ? seen : null;
        try
        {
            var step = Step(E_MaskShapeType.Circle);
            step.TutorialTargets = [new TutorialTargetConfig { TargetType = E_TutorialTargetType.Entity, Params = "Npc/20001" }];
            _guide.OnBeigen(step);
            Assert.True(_view.IsShown);
            // The tip is up while the entity has no screen point, but no shade is drawn, as there
            // is nowhere to leave a hole.
            Assert.False(Shown("Top"));

            var scale = _widget.SceneObject.GetComponent<RectTransform>()!.ScaleFactor;
            foreach (var x in new[] { 300f, 500f })
            {
                // The lookup answers in screen pixels and the shades are measured in canvas units,
                // hence the scale factor. One frame is then enough for the hole to follow; the
                // second position shows that it moves and is not just placed once.
                seen = new Vector2(x, 200) * scale;
                _bed.Frames(1);
                Assert.True(Shown("Top"), $"no shade with the target at {x}");
                Assert.Equal(x - (TutorialGuideView.EntityHoleSize / 2), Shade("Left").X + Shade("Left").Width, 0.5f);
            }

            seen = null;
            _bed.Frames(1);
            Assert.False(Shown("Top"));
        }
        finally
        {
            // The lookup is static, so it is restored even when an assertion fails; otherwise
            // later tests would get this lambda.
            TutorialGuideView.EntityScreenPoint = previous;
        }
    }

    // The tip of two lines stands clear of the buttons at the bottom centre of the HUD.
    [Fact]
    public void A_two_line_tip_stands_clear_of_the_hud_buttons_below_it()
    {
        // The HUD page goes under the widget's own parent, so both are laid out on the same
        // canvas. The frames before and after the step let layout settle before screen rectangles
        // are compared.
        var hud = ((SceneObject)AssetLoaders.Current.Instantiate("ui/" + UIDef.VexaWorldPage.ToLowerInvariant(), _widget.Transform.Parent!).WaitForCompletion()!).Transform;
        _bed.Frames(2);
        _guide.OnBeigen(Step(E_MaskShapeType.None));
        _bed.Frames(2);

        var tip = _widget.Transform.Find("Tip")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var button in new[] { "JBtnFriend", "JBtnMail" })
        {
            var area = hud.Find("DownCentreRoot/SonRoot/" + button)!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
            Assert.False(tip.IntersectsWith(area), $"the tip at {tip} lies over {button} at {area}");
        }
    }

    [Fact]
    public void A_step_without_a_target_shows_its_tip_alone()
    {
        // The step still lists the element as its target. The shape None alone keeps the shades
        // off, since the same target with a square is shaded.
        var step = Step(E_MaskShapeType.None);

        _guide.OnBeigen(step);

        Assert.True(_view.IsShown);
        Assert.False(_widget.Transform.Find("Shade/Top")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Walks up from the node, which itself counts as being within the root. A null node, as from a
    /// hit without a scene object, gives false.
    /// </summary>
    private static bool Within(Transform? node, Transform root)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Builds a step aimed at the target element. The path must already be set, so this works only
    /// after the constructor has placed the element.
    /// </summary>
    private TutorialConfig Step(E_MaskShapeType shape) => new()
    {
        ID = 1002,
        MaskShapeType = shape,
        TipText_Key = "Tutorial_Tip_1002",
        TutorialTargets = [new TutorialTargetConfig { TargetType = E_TutorialTargetType.UI, Params = _targetPath }],
    };

    private bool Shown(string shade) => _widget.Transform.Find("Shade/" + shade)!.SceneObject.ActiveSelf;

    private System.Drawing.RectangleF Shade(string name) =>
        _widget.Transform.Find("Shade/" + name)!.SceneObject.GetComponent<RectTransform>()!.CanvasRect;

    /// <summary>
    /// Joins the names from the root down to the element with slashes; each parent is inserted at
    /// the front because the walk goes upwards.
    /// </summary>
    private static string PathOf(SceneObject element)
    {
        var names = new List<string>();
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            names.Insert(0, node.SceneObject.Name);
        }

        return string.Join('/', names);
    }
}
