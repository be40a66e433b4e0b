/*
 * Builds a MindTrackController by hand and drives it with button presses and stepped frames
 * against a real ScenePlayModule. The constructor prepares tables, map, scene and player, gets the
 * module, announces the map entry and waits for the load to settle; only then may a test call
 * Button(), whose controller reads the module's current play. A press goes through the controller
 * to the module, and the tests read the cool-down back from the label and the mask. Play states,
 * module and bed are shared beyond one test, so Dispose puts them back.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The scene play's HUD button: shown while a play is current, a press starts the play and counts its cool-down down.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MindTrackControllerTests : IDisposable
{
    /// <summary>
    /// The cool-down comes from Duration: 3000 ms gives the "3" the label starts at.
    /// EffectCleanTime is a different span and does not show on the button.
    /// </summary>
    private const string Plays = """
        [ {"ID": 1, "MapID": 10001, "ScenePlayType": 1, "DefaultOpen": true, "SpawnerID": 12, "EffectCleanTime": 2000, "Duration": 3000, "TaskID": 0} ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly IScenePlayStates _previousStates = ScenePlayModule.States;
    private SceneObject _root = null!;
    private readonly ScenePlayModule _module;

    public MindTrackControllerTests()
    {
        ScenePlayModule.States = new MemoryScenePlayStates();
        _bed.Base.PutSampleTables();
        _bed.PutTable("TrackPlay", Plays);
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001 } });
        ManagerBed.Scene("""{ "Spawners": { "12": { "SpawnerID": 12, "Position": { "x": 12, "y": 0, "z": 0 } } } }""");
        _bed.MainPlayer(1, Vector3.Zero);
        // A module that already exists is reused and a missing one is created; Dispose releases it
        // by name in both cases.
        _module = (ScenePlayModule)(ModuleManager.Instance.GetModule(ModuleDef.Name.ScenePlayModule)
            ?? ModuleManager.Instance.CreateModule(ModuleDef.Name.ScenePlayModule, null)!);
        GlobalEvent.OnEntryScene.Invoke(10001);
        Wait(0.5f); // the map's scene finishes loading, and would take the button's object with the old scene
    }

    public void Dispose()
    {
        // The root is made in Button(), so it is still null if a test fails before that call.
        if (_root is not null)
        {
            SceneObject.DestroyImmediate(_root);
        }
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.ScenePlayModule, null);
        ScenePlayModule.States = _previousStates;
        _bed.Dispose();
    }

    [Fact]
    public void The_button_takes_the_current_play_at_creation_and_hides_when_none_is_current()
    {
        var button = Button();

        Assert.Equal((1, 1, 0), (button.PlayType, button.PlayID, button.TaskID));
        Assert.True(button.mRoot!.ActiveSelf);

        // Zeros for type, id and task announce that no play is current.
        GlobalEvent.OnShowScenePlay.Invoke(0, 0, 0);
        Assert.False(button.mRoot.ActiveSelf);
        Assert.False(button.mText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_starts_the_play_and_counts_its_cool_down_down_a_second_at_a_time_ignoring_presses_meanwhile()
    {
        var button = Button();

        button.TrackButton!.OnClick.Invoke();
        // Just after the press the fill is still 0. It becomes the remaining share once the first
        // second is over: 2 of 3 seconds left gives 2/3.
        Assert.Equal(("3", 0f, true), (button.mText!.Value, button.mMaskImage!.FillAmount, button.mMaskImage.SceneObject.ActiveSelf));
        Assert.Equal((ScenePlayType.MindTracking, 1), (_module.CurrentScenePlayType, _module.CurrentPlayID));

        // Slightly more than a second, so that the tick at the full second has surely passed in
        // spite of the 0.05 s steps and float rounding.
        Wait(1.05f);
        Assert.Equal("2", button.mText.Value);
        Assert.Equal(2f / 3f, button.mMaskImage.FillAmount, 4);

        // Had this press restarted the cool-down, the label would jump back to "3".
        button.TrackButton.OnClick.Invoke();
        Assert.Equal("2", button.mText.Value);

        Wait(1.05f);
        Assert.Equal("1", button.mText.Value);
        Wait(1.05f);
        Assert.False(button.mText.SceneObject.ActiveSelf);
        Assert.False(button.mMaskImage.SceneObject.ActiveSelf);

        // With the count run out the button takes presses again and starts from the full 3
        // seconds.
        button.TrackButton.OnClick.Invoke();
        Assert.Equal("3", button.mText.Value);
    }

    private void Wait(float seconds)
    {
        // Runs whole frames of 0.05 s until at least the asked time has passed; rounding in the
        // sum can add one frame.
        for (float waited = 0f; waited < seconds; waited += 0.05f)
        {
            _bed.Base.Host.Step(0.05f);
        }
    }

    private MindTrackController Button()
    {
        _root = new SceneObject("MindTrack");
        // The root stays inactive while the parts are assigned, so the controller starts up with
        // its root, mask, label and button in place when the root is activated below.
        _root.SetActive(false);
        var controller = _root.AddComponent<MindTrackController>();
        controller.mRoot = Part("Root").SceneObject;
        controller.mMaskImage = Part("Mask").SceneObject.AddComponent<Image>();
        controller.mText = Part("Text").SceneObject.AddComponent<Label>();
        controller.TrackButton = Part("Button").SceneObject.AddComponent<Button>();
        _root.SetActive(true);
        return controller;
    }

    private Transform Part(string name)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(_root.Transform);
        return part.Transform;
    }
}
