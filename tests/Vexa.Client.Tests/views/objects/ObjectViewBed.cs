/*
 * Gives the object view tests a world with three kinds of interactive object and a loader whose
 * answers they time themselves. The constructor writes the tables and fills the loader before it
 * places the main player at the origin. Enter then sends a server message, lets the loads finish
 * and hands back the controller with its view. Dispose takes the world down and clears what the
 * shared effect manager has kept.
 */
using System.Numerics;
using Vexa.Client.Tests.Resources.Effects;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Objects;

/// <summary>
/// A running world whose interactive objects are shown through the shipped object template and the sample chest
/// model; the chest's avatar lifts the model 0.5 m, object 40003 has no model row, and the hint effect "fx/test/hint" and the clips are held by
/// the loader until <see cref="CompleteLoads"/>.
/// </summary>
internal sealed class ObjectViewBed : IDisposable
{
    public const string HintAddress = "fx/test/hint";
    public const string EffectFolder = "fx/test";

    private readonly ManagerBed _bed = new();

    /// <summary>
    /// The parameter goes only into the row of object 40001, the one row that names the hint
    /// effect.
    /// </summary>
    public ObjectViewBed(int specialEffect = 1)
    {
        _bed.PutTable("Interact", $$"""
            [
              {"ID": 40001, "AvatarID": 4001, "TriggerRange": 250, "DelayTime": 0, "MineID": 0, "ConditionID": 0, "ModelScaling": 100,
               "SpecialEffect": {{specialEffect}}, "EffectAddress": "{{HintAddress}}", "IsShow": true},
              {"ID": 40002, "AvatarID": 4002, "TriggerRange": 250, "DelayTime": 0, "MineID": 0, "ConditionID": 0, "ModelScaling": 100, "IsShow": true},
              {"ID": 40003, "AvatarID": 4003, "TriggerRange": 250, "DelayTime": 0, "MineID": 0, "ConditionID": 0, "ModelScaling": 100, "IsShow": true}
            ]
            """);
        // Offsets and scales are in hundredths: 50 lifts by 0.5 and 200 doubles the size. Row 4002
        // differs from 4001 in model, scale and offset, so a view reused between them shows what
        // was left over. Row 4003 names model 4999, which the Model table lacks.
        _bed.PutTable("Avatar", """
            [
              {"AvatarID": 4001, "ModelId": 4001, "ModelScaling": 100, "ModelPosOffset": [0, 50, 0], "AnimsPath": "Assets/Res/Anims/Interact/Chest", "EffectsPath": "fx/test"},
              {"AvatarID": 4002, "ModelId": 4002, "ModelScaling": 200, "ModelPosOffset": [], "AnimsPath": "Assets/Res/Anims/Interact/Chest", "EffectsPath": "fx/test"},
              {"AvatarID": 4003, "ModelId": 4999, "ModelScaling": 100, "ModelPosOffset": [], "AnimsPath": "Assets/Res/Anims/Interact/Chest", "EffectsPath": "fx/test"}
            ]
            """);
        _bed.PutTable("Model", """
            [
              {"ModleID": 4001, "ModelsPath": "Assets/Res/Models/Interact/Chest.template"},
              {"ModleID": 4002, "ModelsPath": "Assets/Res/Models/Monster/Wolf.template"}
            ]
            """);
        // Callbacks run on the spot here, so Result is already set when Load returns. The template
        // then goes into the manual loader, which holds it back until a test completes it.
        var content = new ContentAssetLoader(ContentFolder.Path, action => action());
        foreach (var address in new[] { "roles/template/interact_model", "models/interact/chest", "models/monster/wolf" })
        {
            Loader.Add(address, content.Load(address, AssetKind.Template).Result!);
        }

        foreach (var clip in new[] { "chest_idle", "chest_open" })
        {
            Loader.Add(ClipAddress(clip), new AnimationClip { Name = clip, Length = 1f });
        }

        Loader.Add(HintAddress, EffectTemplates.Burst(HintAddress));
        // The long duration keeps the effect from running out by itself before a test stops it.
        Loader.Add(EffectFolder + "/spark", EffectTemplates.Burst(EffectFolder + "/spark", duration: 30f));
        _bed.MainPlayer(1, Vector3.Zero);
    }

    public ManagerBed Manager => _bed;

    public HeadlessHost Host => _bed.Base.Host;

    /// <summary>
    /// Matches the AnimsPath of the avatar rows in lower case and without "Assets/Res/":
    /// "chest_open" becomes "anims/interact/chest/chest_open".
    /// </summary>
    public static string ClipAddress(string name) => "anims/interact/chest/" + name;

    public ManualAssetLoader Loader => _bed.Base.Config.Loader;

    public IEnumerable<string> Warnings => _bed.Warnings;

    /// <summary>An object from the server at the position, with its view made and its model arrived.</summary>
    public (ObjectCtrlGroup Controller, ViewVitalObjectAnim View) Enter(ulong id, Vector3 position, uint config = 40001)
    {
        // The message makes the controller and starts the loads, so they must be completed before
        // the view is handed out with its model.
        _bed.World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(id, "Interact", ("Index", config), ("Position", position), ("SpaceIndex", 3))));
        CompleteLoads();
        var controller = Assert.IsType<ObjectCtrlGroup>(_bed.World.GetEntityCtr(id));
        var view = Assert.IsType<ViewVitalObjectAnim>(ViewFactory.GetView(controller.M_Curr!));
        return (controller, view);
    }

    public void CompleteLoads()
    {
        // A finished load can ask for the next one, as the object template does for its model, so
        // a single pass would leave the later ones waiting.
        for (int i = 0; i < 3; i++)
        {
            _bed.CompleteLoads();
        }
    }

    public void Dispose()
    {
        try
        {
            _bed.Dispose();
        }
        finally
        {
            // The effect manager is shared between tests, so it is cleared even if disposing the
            // bed throws. The cache key keeps the capital letter with which a request names the
            // effect, unlike the address in the loader.
            var fx = VexaProject.Service.LocalDynamic.LocalFxManager.Instance;
            fx.FxResouceCaches.Remove(EffectFolder + "/Spark");
            EffectBed.Unsubscribe(fx);
        }
    }
}
