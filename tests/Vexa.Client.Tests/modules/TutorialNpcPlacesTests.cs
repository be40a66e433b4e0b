/*
 * Follows one TutorialNpcPlaces through the life of an NPC: absent, spawned, moved, released and
 * spawned again under another entity id. The scene's position source is replaced by one that knows
 * only the elder, so each answer shows whether it came from the live entity or from the scene.
 */
using Vexa.Client.Tasks;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The place a tutorial step points at follows its NPC while it is in the world and its scene place once it has left.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialNpcPlacesTests : IDisposable
{
    private const long Elder = 20001;
    private static readonly Vector3 ScenePlace = new(50, 0, 50);
    private readonly ManagerBed _bed = new();
    /// <summary>
    /// Read by the field initializer, before the constructor body replaces the static source, so
    /// Dispose can put the earlier one back.
    /// </summary>
    private readonly Func<long, Vector3?> _scene = TaskSceneSources.NpcPosition;
    private readonly TutorialNpcPlaces _places = new();

    public TutorialNpcPlacesTests()
    {
        _bed.PutTable("Npc", """[{"ID": 20001, "TriggerRange": 350}, {"ID": 20002, "TriggerRange": 350}]""");
        _bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate);
        TaskSceneSources.NpcPosition = npc => npc == Elder ? ScenePlace : null;
    }

    public void Dispose()
    {
        TaskSceneSources.NpcPosition = _scene;
        _bed.Dispose();
    }

    /// <summary>
    /// The lookup goes by configuration id, passed as Index, and not by entity id. Loads are
    /// completed here so that the controller has its entity before a test moves it.
    /// </summary>
    private GameNPCCtrlGroup Npc(ulong id, long config, Vector3 at)
    {
        var controller = Assert.IsType<GameNPCCtrlGroup>(_bed.Spawn(id, "Npc", ("Index", (uint)config), ("Position", at)));
        _bed.CompleteLoads();
        return controller;
    }

    [Fact]
    public void The_npc_is_followed_as_it_walks_and_its_scene_place_stands_in_once_it_has_left_until_it_comes_back()
    {
        Assert.Equal(ScenePlace, _places.Of(Elder));

        var elder = Npc(20, Elder, new Vector3(1, 0, 1));
        Npc(21, 20002, new Vector3(9, 0, 9));
        Assert.Equal(new Vector3(1, 0, 1), _places.Of(Elder));

        ((NPCEntityBase)elder.M_Curr!).SetCurrentPos(new Vector3(2, 0, 3));
        Assert.Equal(new Vector3(2, 0, 3), _places.Of(Elder));
        Assert.Equal(new Vector3(9, 0, 9), _places.Of(20002));

        _bed.World.ReleaseEntity(20, isServer: true);
        Assert.Equal(ScenePlace, _places.Of(Elder));

        // The elder returns as entity 22 instead of 20, so an answer tied to the old entity id
        // would still give the scene place.
        Npc(22, Elder, new Vector3(4, 0, 4));
        Assert.Equal(new Vector3(4, 0, 4), _places.Of(Elder));
        // With neither a live entity nor a scene place the answer is null.
        Assert.Null(_places.Of(30000));
    }
}
