namespace Vexa.Engine;

/// <summary>The tweening facility of the running loop: killing tweens by target or id, clearing all, and reserving room.</summary>
public static class Tweening
{
    /// <summary>Tweens and sequences that are moving or paused (those inside sequences not counted).</summary>
    public static int ActiveCount => Scheduler?.ActiveCount ?? 0;

    /// <summary>Reserves room for <paramref name="tweens"/> tweens and <paramref name="sequences"/> sequences, so that starting them does not grow the lists.</summary>
    public static void SetCapacity(int tweens, int sequences) => Scheduler?.Reserve(Math.Max(0, tweens) + Math.Max(0, sequences));

    /// <summary>Kills every tween whose target is <paramref name="target"/>, completing each first when asked; answers how many.</summary>
    public static int Kill(object target, bool complete = false) => KillWhere(t => Equals(t.Target, target), complete);

    /// <summary>Kills every tween of that id, completing each first when asked; answers how many.</summary>
    public static int KillById(object id, bool complete = false) => KillWhere(t => Equals(t.Id, id), complete);

    /// <summary>Kills every tween, completing each first when asked; answers how many.</summary>
    public static int KillAll(bool complete = false) => KillWhere(_ => true, complete);

    /// <summary>
    /// Kills every tween without completing any, so nothing jumps to its end; with <paramref name="destroy"/> the
    /// room reserved through <see cref="SetCapacity"/> is given back as well, as on a fresh start.
    /// </summary>
    public static void Clear(bool destroy)
    {
        KillAll();
        if (destroy)
        {
            Scheduler?.Release();
        }
    }

    private static TweenScheduler? Scheduler => EngineLoop.Current?.Tweens;

    private static int KillWhere(Func<TweenBase, bool> chosen, bool complete)
    {
        if (Scheduler is not { } scheduler)
        {
            return 0;
        }

        var active = new List<TweenBase>();
        scheduler.CopyActive(active);
        int count = 0;
        foreach (var tween in active)
        {
            if (!tween.IsKilled && chosen(tween))
            {
                tween.Kill(complete);
                count++;
            }
        }
        return count;
    }
}
