using System.Numerics;

namespace Vexa.Engine;

/// <summary>The impulses that run: every rig brain adds their sum to its pose. Main thread only.</summary>
public static class RigImpulses
{
    private static readonly List<RigImpulse> Running = [];

    /// <summary>How many impulses are running now (ended ones are dropped when the sum is taken).</summary>
    public static int Count => Running.Count;

    /// <summary>Ends an impulse at once, without letting it fade.</summary>
    public static void Cancel(RigImpulse? impulse)
    {
        if (impulse is not null)
        {
            Running.Remove(impulse);
        }
    }

    /// <summary>The sum of the running impulses at a game time; ended impulses are forgotten.</summary>
    public static Vector3 OffsetAt(float time)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = Running.Count - 1; i >= 0; i--)
        {
            if (!Running[i].IsRunning(time))
            {
                Running.RemoveAt(i);
                continue;
            }

            sum += Running[i].OffsetAt(time);
        }

        return sum;
    }

    internal static void Add(RigImpulse impulse) => Running.Add(impulse);

    internal static void Reset() => Running.Clear();
}
