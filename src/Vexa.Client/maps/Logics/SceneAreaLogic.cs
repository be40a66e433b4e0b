namespace Vexa.Client.Maps;

/// <summary>The map's named regions and the party area: registered with the trigger module when the map's data loads.</summary>
public sealed class SceneAreaLogic : IMapLogic
{
    /// <summary>The scene of the party area (its area of index 3).</summary>
    public const int PartySceneId = 100;

    public List<AreaLogic> AreaLogics { get; } = [];

    public static SceneAreaLogic Create()
    {
        var logic = new SceneAreaLogic();
        logic.OnCreate();
        return logic;
    }

    public LogicType GetLogicType() => LogicType.Area;

    public void OnCreate() => AreaLogics.Clear();

    public void OnLoad()
    {
        OnClear();
        if (GameMap.sceneJsonData is not { Areas: { } areas } document)
        {
            return;
        }

        foreach (var area in areas.Values)
        {
            if (area.areaType is 99 or 100 || (area.Index == 3 && document.SceneID == PartySceneId))
            {
                var logic = AreaLogic.Create(area);
                logic.CreateTrigger();
                AreaLogics.Add(logic);
            }
        }
    }

    public void OnClear()
    {
        foreach (var logic in AreaLogics)
        {
            logic.DestroyTrigger();
        }

        AreaLogics.Clear();
    }

    public void OnUnLoad() => OnClear();
}
