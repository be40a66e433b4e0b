using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Tests.Shared;

/// <summary>
/// A game in steady state for allocation checks: moving objects each with a routine, listeners on the update hub's
/// frame, late and fixed phases, and delayed calls still waiting. Needs a running host.
/// </summary>
public static class SteadyScene
{
    /// <summary>Builds the scene; the answer is the listeners, which count their calls.</summary>
    public static IReadOnlyList<TickCounter> Build(int movingObjects, int listeners, int pendingDelayedCalls)
    {
        var counters = new List<TickCounter>();
        for (var i = 0; i < listeners; i++)
        {
            var counter = new TickCounter();
            MonoHelper.AddUpdateListener(counter.Tick, E_ModuleType.CommonBusiness);
            MonoHelper.AddLaterUpdateListener(counter.Tick, E_ModuleType.Render);
            MonoHelper.AddFixedUpdateListener(counter.Tick, E_ModuleType.Battle, E_Priority.Middle);
            counters.Add(counter);
        }

        for (var i = 0; i < pendingDelayedCalls; i++)
        {
            DelayInvoker.DelayInvoke(i, 1e6f, _ => { });
        }

        for (var i = 0; i < movingObjects; i++)
        {
            var mover = new SceneObject("mover " + i).AddComponent<SteadyMover>();
            mover.StartRoutine(mover.EveryFrame());
        }

        return counters;
    }
}
