/*
 * Checks how the rotation in a map's scene data reaches the model of a monster or NPC. The
 * constructor sets a small scene whose entries are found by kind and space index. A test brings in
 * an entity, hangs a model with an Animator under its container, signals that the view is
 * finished, and reads the animator's local angles. The model must be in place before that signal,
 * since the rotation is applied to it then. The last test does the same with the shipped map and a
 * resident of the local server.
 */
using Vexa.Client.Maps;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>The model rotation that the map's scene data gives a monster or an NPC at its space index.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SceneRotationTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public SceneRotationTests()
    {
        _bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate);
        _bed.Base.AddTemplate(MonsterEntityBase.ViewTemplate);
        // For each kind, entry 5 tilts about x or z while entry 6 turns about y alone; there is no
        // entry 7, which covers the missing case.
        ManagerBed.Scene("""
            {
              "Monsters": {
                "5": { "Index": 5, "MonsterID": 30001, "ClientRot": { "x": 0, "y": 90, "z": 1 } },
                "6": { "Index": 6, "MonsterID": 30001, "ClientRot": { "x": 0, "y": 90, "z": 0 } }
              },
              "Npcs": {
                "5": { "Index": 5, "NpcID": 20001, "WaveID": 1, "ClientRot": { "x": 8, "y": 45, "z": 0 } },
                "6": { "Index": 6, "NpcID": 20001, "WaveID": 1, "ClientRot": { "x": 0, "y": 45, "z": 0 } }
              }
            }
            """);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Monster 5 has (0, 90, 1): the z of 1 makes it a tilt, so the whole rotation is taken, its y
    /// of 90 included. Monster 6 has (0, 90, 0), a turn about the vertical alone, and stays at
    /// zero, as does index 7 without an entry.
    /// </summary>
    [Theory]
    [InlineData("Monster", 5, 0f, 90f, 1f)]
    [InlineData("Monster", 6, 0f, 0f, 0f)]
    [InlineData("Monster", 7, 0f, 0f, 0f)]
    [InlineData("Npc", 5, 8f, 45f, 0f)]
    [InlineData("Npc", 6, 0f, 0f, 0f)]
    public void A_finished_view_takes_the_scene_rotation_unless_it_turns_about_the_vertical_alone(string kind, int index, float x, float y, float z)
    {
        var controller = _bed.Spawn(40, kind, ("Index", kind == "Npc" ? 20001u : 30001u), ("SpaceIndex", index))!;
        var model = new SceneObject("model");
        model.Transform.SetParent(controller.Container!.Transform, keepWorld: false);
        var animator = model.AddComponent<Animator>();

        controller.OnActionOnViewCreateFinifh();

        // The angles are compared by distance, with a small tolerance, because they may come back
        // from the transform with rounding.
        Assert.True(Vector3.Distance(new Vector3(x, y, z), animator.Transform.LocalEulerAngles) < 0.01f, $"model at {animator.Transform.LocalEulerAngles}");
    }

    // The golem walks where its unit faces: its model stands upright and unturned inside the unit.
    [Fact]
    public void The_sample_golem_stands_upright_facing_where_it_walks_when_the_local_server_brings_it()
    {
        var sample = File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json"));
        // This replaces the constructor's scene with the shipped data of map 10001.
        GameMap.SetSceneState(SceneJsonData.Parse(sample), true, true);
        // Single throws when no resident, or more than one, has this id, so a changed sample world
        // fails here rather than at the angles.
        var resident = SampleWorld.CreateResidents().Single(unit => unit.EntityId == 0x2000_0000_0000_0000UL + 103);

        // The resident enters with the properties the local server itself gives it, so the row and
        // space index under test are the server's own.
        _bed.World.HandleAoiMsg(ManagerBed.Enter(resident.EnterProps()));
        var controller = _bed.World.GetEntityCtr(resident.EntityId)!;
        var model = new SceneObject("model");
        model.Transform.SetParent(controller.Container!.Transform, keepWorld: false);
        var animator = model.AddComponent<Animator>();
        controller.OnActionOnViewCreateFinifh();

        Assert.True(animator.Transform.LocalEulerAngles.Length() < 0.01f, $"model at {animator.Transform.LocalEulerAngles}");
    }
}
