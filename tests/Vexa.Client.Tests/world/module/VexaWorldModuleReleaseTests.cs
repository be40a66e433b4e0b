using System.Reflection;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Support;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.Module;

public sealed class VexaWorldModuleReleaseTests
{
    [Fact]
    public void A_world_module_released_after_its_loop_has_ended_still_lets_go_of_its_scene_listeners()
    {
        var module = new WorldModule();
        using (new WorldBed())
        {
            module.Create(null);
        }

        var failure = Record.Exception(module.Release);

        Assert.Null(failure);
        Assert.Equal(0, ListenerCount(GlobalEvent.OnSceneLoadedBinded));
        Assert.Equal(0, ListenerCount(GlobalEvent.OnSceneMapConfigLoad));
    }

    private static object? ListenerCount(object moduleEvent) =>
        moduleEvent.GetType().GetProperty("ListenerCount", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(moduleEvent);
}
