/*
 * Ties one area record of the scene document to a trigger in the trigger module. CreateTrigger
 * registers it under TriggerKey with OnTriggerHandler as the callback, and DestroyTrigger
 * unregisters by the same key, so the record's index, id and type must not change in between. The
 * handler picks its reaction from the area's type and index.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Module;

namespace Vexa.Client.Maps;

/// <summary>One registered area: entering a named region shows its name once per name; the party area reports entry and exit.</summary>
public sealed class AreaLogic
{
    /// <summary>The widget that shows an area's name.</summary>
    public const string ShowAreaNameWidget = VexaProjectDef.UIDef.ShowAreaNameWidget;

    private AreaLogic(AreaJsonData data) => JsonData = data;

    public AreaJsonData JsonData { get; }

    /// <summary>"SceneArea_{Index}_{AreaID}_{areaType}".</summary>
    public string TriggerKey => string.Format("SceneArea_{0}_{1}_{2}", JsonData.Index, JsonData.AreaID, JsonData.areaType);

    public static AreaLogic Create(AreaJsonData data) => new(data);

    public void CreateTrigger() => ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "Register",
    [
        new TriggerData
        {
            // The record's radius is scaled by 0.01, so 250 registers as 2.5; a record without a
            // position registers at the origin.
            Key = TriggerKey,
            Data = JsonData,
            Position = JsonData.Position?.Convert() ?? Vector3.Zero,
            Radius = JsonData.Radius * 0.01f,
            EntityID = 0,
            TriggerEvent = OnTriggerHandler,
        },
    ]);

    public void DestroyTrigger() => ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "UnRegister", [TriggerKey]);

    public void OnTriggerHandler(bool isEnter, Vector3 position, float radius)
    {
        if (JsonData.areaType is 99 or 100)
        {
            if (!isEnter)
            {
                return;
            }

            string name = JsonData.AreaName;
            var game = GameManager.Instance;
            // The last name lives on the game manager, so areas share it: entering A, A, B, A
            // opens the widget three times.
            if (game.OldAreaName != name)
            {
                game.OldAreaName = name;
                UIManager.Instance.OpenWidgetAsync(ShowAreaNameWidget, null, false, new object?[] { name, 2, string.Empty }, null, MainPageCommond.HideNone, isInHudWhiteList: true);
            }

            return;
        }

        // Unlike named regions, this one passes on leaving too, as false.
        if (JsonData.areaType == 0 && JsonData.Index == 3)
        {
            GlobalEvent.OnEnterPartyArea.Invoke(isEnter);
        }
    }
}
