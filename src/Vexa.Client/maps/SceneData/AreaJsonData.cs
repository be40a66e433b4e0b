using System.Text.Json.Serialization;
using VexaProject.Service.Language;

namespace Vexa.Client.Maps;

/// <summary>An area of the scene document, keyed by its area id.</summary>
public sealed class AreaJsonData
{
    public int Index;
    public int AreaID;
    public int Faction;
    public int TriggerCount;

    /// <summary>The centre.</summary>
    public CustomVector3? Position;
    public int Rotation;

    /// <summary>2 the entry area; 99 and 100 named regions (100 also on the mini map); 0 a plain area.</summary>
    public int areaType;
    public AreaShape shapType;

    /// <summary>Rectangle sides in centimetres.</summary>
    public int Length;
    public int Width;

    /// <summary>Circle radius in centimetres.</summary>
    public int Radius;

    /// <summary>Polygon corners in order; x and z are used.</summary>
    public List<CustomVector3>? Polygons;

    /// <summary>The language key of the area's name.</summary>
    public string? AreaName_Key;
    public int blockEffect;
    public int showType;
    public int EffectNums;
    public bool DeadValid = true;
    public List<EventEffectData>? EnterEventEffect;
    public List<EventEffectData>? ExitEventEffect;
    public int WaveID;
    public int ControlID;
    public string? Desc;
    public List<SpawnPointConditionGroup>? SpawnPointActiveConditions;

    /// <summary>The area's name in the current language. A member "AreaName" of the document is accepted and not used.</summary>
    [JsonIgnore]
    public string AreaName => LanguageManager.Instance.GetLanguageByKey(AreaName_Key);
}
