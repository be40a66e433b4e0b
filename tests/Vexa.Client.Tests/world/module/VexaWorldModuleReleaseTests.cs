/*
 * Checks that a world module released after its WorldBed is disposed throws nothing and brings two
 * scene events back to their earlier listener counts.
 */
using System.Reflection;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Support;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.Module;

[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldModuleReleaseTests
{
    [Fact]
    public void A_world_module_released_after_its_loop_has_ended_still_lets_go_of_its_scene_listeners()
    {
        // Compared as a difference, because other listeners may already be attached.
        var before = (ListenerCount(GlobalEvent.OnSceneLoadedBinded), ListenerCount(GlobalEvent.OnSceneMapConfigLoad));
        var module = new WorldModule();
        using (new WorldBed())
        {
            module.Create(null);
        }

        var failure = Record.Exception(module.Release);

        Assert.Null(failure);
        Assert.Equal(before, (ListenerCount(GlobalEvent.OnSceneLoadedBinded), ListenerCount(GlobalEvent.OnSceneMapConfigLoad)));
    }

    /// <summary>
    /// The property is not public, so renaming it breaks this lookup at run time, not at compile
    /// time.
    /// </summary>
    private static int ListenerCount(object moduleEvent) =>
        (int)moduleEvent.GetType().GetProperty("ListenerCount", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(moduleEvent)!;
}
