using SGF;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The currency bars of script windows: one bar per parent object of a window's layout, its layout loaded once and bound
/// again at each opening. Scripts never make or bind bars themselves, so they can neither load layouts without end nor
/// pull objects of their choice into a bar.
/// </summary>
public static class ScriptCurrencyBars
{
    /// <summary>The bars that script windows may hold at once.</summary>
    public const int MostLiveBars = 16;

    /// <summary>The counters a bar shows at most; ids past them are left out.</summary>
    public const int MostCounters = 16;

    private static readonly Dictionary<Transform, CurrencyBar> Bars = new(ReferenceEqualityComparer.Instance);
    private static bool _refusalLogged;
    private static bool _cutLogged;

    /// <summary>Shows the bar under <paramref name="parent"/> with a counter per id and follows the amounts; false when refused.</summary>
    public static bool Open(Transform parent, List<long> coins)
    {
        var bar = BarAt(parent);
        if (bar is null)
        {
            return false;
        }
        if (coins.Count > MostCounters)
        {
            // Logged once: a script asking again and again must not fill the game's log.
            if (!_cutLogged)
            {
                _cutLogged = true;
                Debuger.LogWarning($"[ScriptCurrencyBars] a bar under '{parent.SceneObject.Name}' was asked for {coins.Count} counters; it shows the first {MostCounters}");
            }
            coins = coins.GetRange(0, MostCounters);
        }

        bar.InitBar(coins);
        bar.OnListener();
        return true;
    }

    /// <summary>Stops following the amounts and releases the counters of the bar under <paramref name="parent"/>; its layout stays for the next opening.</summary>
    public static void Close(Transform parent)
    {
        if (Bars.TryGetValue(parent, out var bar))
        {
            bar.OffListener();
            bar.OnRelease();
        }
    }

    private static CurrencyBar? BarAt(Transform parent)
    {
        if (Bars.TryGetValue(parent, out var kept))
        {
            // A bar released at the last close is bound again to the layout it keeps.
            if (kept.CurrencyItem is null && kept.Root is { IsDestroyed: false } root)
            {
                kept.Init(parent, root);
            }
            return kept;
        }

        // Bars whose window went away give their place back.
        foreach (var gone in Bars.Keys.Where(key => key.SceneObject.IsDestroyed).ToList())
        {
            Bars[gone].OffListener();
            Bars.Remove(gone);
        }
        if (Bars.Count >= MostLiveBars)
        {
            if (!_refusalLogged)
            {
                _refusalLogged = true;
                Debuger.LogError($"[ScriptCurrencyBars] a bar under '{parent.SceneObject.Name}' was refused: script windows hold {Bars.Count} bars of at most {MostLiveBars}");
            }
            return null;
        }

        _refusalLogged = false;
        var bar = new CurrencyBar();
        bar.Init(parent, null);
        Bars[parent] = bar;
        return bar;
    }
}
