/*
 * Checks that a service derived from SceneResourceManager hears the global map, scene and server
 * events through its overrides. Creating the service is enough to subscribe it; the test then
 * raises each event once and compares the recorded lines, including their order and the old and
 * new values.
 */
using Vexa.Client.Framework;
using Vexa.Client.Resources;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class SceneResourceManagerTests
{
    [Fact]
    public void Scene_map_and_server_changes_reach_the_service()
    {
        var service = new RecordingSceneService();

        GlobalEvent.OnMapChange.Invoke(1, 2);
        GlobalEvent.OnDiffMap_SceneChange.Invoke("MainTown", "Map_4");
        GlobalEvent.OnServerIDChange.Invoke(7UL, 8UL);

        Assert.Equal(["map 1>2", "scene MainTown>Map_4", "server 7>8"], service.Seen);
        // The events are static and would go on calling this service after the test, so its three
        // handlers are taken off by hand.
        GlobalEvent.OnMapChange.RemoveListener(service.OnMapIdChange);
        GlobalEvent.OnDiffMap_SceneChange.RemoveListener(service.OnSceneChange);
        GlobalEvent.OnServerIDChange.RemoveListener(service.OnServerIDChange);
    }

    private sealed class RecordingSceneService : SceneResourceManager<RecordingSceneService>
    {
        public List<string> Seen { get; } = [];

        public override void OnSceneChange(string oldScene, string newScene) => Seen.Add($"scene {oldScene}>{newScene}");

        public override void OnMapIdChange(int oldMapId, int newMapId) => Seen.Add($"map {oldMapId}>{newMapId}");

        public override void OnServerIDChange(ulong oldServerID, ulong newServerID) => Seen.Add($"server {oldServerID}>{newServerID}");
    }
}
