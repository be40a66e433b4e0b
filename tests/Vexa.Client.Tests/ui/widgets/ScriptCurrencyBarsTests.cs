/*
 * Drives ScriptCurrencyBars from Lua and counts what appears in the scene under one window object.
 * The scripts open and close bars, then Frames steps the Lua bed's host so that the layouts can
 * load before anything is counted. Bars are counted by their "MoreBtn" nodes and counters by their
 * active "num" nodes, so renaming either node in the layout breaks the counts.
 */
using SysUtils;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Resources;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The currency bars script windows show: one loaded layout per parent, a bound on live bars and on a bar's counters.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptCurrencyBarsTests : IDisposable
{
    private readonly LuaBed _lua = new();
    /// <summary>
    /// The Lua bed's host is the one that Frames steps, so this bed is told not to bring a loop of
    /// its own.
    /// </summary>
    private readonly WidgetBed _bed = new(ownLoop: false);
    private readonly SceneObject _window = new("Window");

    public void Dispose()
    {
        // Disposal runs in the reverse order of creation, the widget bed before the Lua bed.
        _bed.Dispose();
        _lua.Dispose();
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _lua.Host.Step(1f / 60f);
        }
    }

    // Each bar layout carries one more-button.
    private int LoadedBars() => Below(_window.Transform).Count(t => t.SceneObject.Name == "MoreBtn");

    /// <summary>
    /// Only active nodes count, so a counter that is hidden but still in the scene reads as closed.
    /// </summary>
    private static int Counters(Transform parent) => Below(parent).Count(t => t.SceneObject.Name == "num" && t.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Walks depth first, each child before its own descendants, and leaves out the starting node
    /// itself.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform node) =>
        Enumerable.Range(0, node.ChildCount).Select(node.GetChild).SelectMany(child => Below(child).Prepend(child));

    [Fact]
    public void A_script_asking_for_bars_in_a_loop_gets_at_most_the_bound_and_one_layout_per_parent()
    {
        _lua.Lua.Globals["window"] = _window;
        _lua.Lua.Globals["slot"] = new SceneObject("Slot");
        // Up to 200 parents ask 50 times each, but only a parent's first successful call raises
        // the total, so it counts parents served and not calls.
        var results = _lua.Lua.DoString("""
            local shown = 0
            for i = 1, 200 do
                local parent = ScriptCopies.Instantiate(slot, window.Transform)
                if parent == nil then break end
                for again = 1, 50 do
                    if ScriptCurrencyBars.Open(parent.Transform, { 1, 116 }) and again == 1 then shown = shown + 1 end
                end
            end
            return shown
            """);
        Frames(5);

        Assert.Equal((long)ScriptCurrencyBars.MostLiveBars, Convert.ToInt64(results[0]));
        // Matching the number of parents served shows that the 49 repeated calls on a parent
        // loaded no further layout.
        Assert.Equal(ScriptCurrencyBars.MostLiveBars, LoadedBars());
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("[ScriptCurrencyBars]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bar_shows_its_counters_again_after_a_close_and_no_more_than_its_bound()
    {
        var parent = new SceneObject("BarParent");
        parent.Transform.SetParent(_window.Transform);
        _lua.Lua.Globals["parent"] = parent.Transform;

        _lua.Lua.DoString("ScriptCurrencyBars.Open(parent, { 1, 116 })");
        Frames(5);
        Assert.Equal(2, Counters(parent.Transform));

        _lua.Lua.DoString("ScriptCurrencyBars.Close(parent)");
        Frames(2);
        Assert.Equal(0, Counters(parent.Transform));

        // Reopens the same parent with 10000 ids: the counters stop at the bound and the parent
        // still holds a single layout.
        _lua.Lua.DoString("local ids = {} for i = 1, 10000 do ids[i] = i end ScriptCurrencyBars.Open(parent, ids)");
        Frames(2);
        Assert.Equal(ScriptCurrencyBars.MostCounters, Counters(parent.Transform));
        Assert.Equal(1, LoadedBars());
    }
}
