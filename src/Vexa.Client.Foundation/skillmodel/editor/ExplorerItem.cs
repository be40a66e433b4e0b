using Newtonsoft.Json;
using Vexa.Engine;

namespace SkillEditor;

/// <summary>One entry of the editor's explorer: a skill, buff, bullet or passive skill with its assets and configuration.</summary>
public sealed class ExplorerItem
{
    [JsonIgnore]
    public Action? OnSkillEditorReInit;

    [JsonIgnore]
    public Action<BattleRuntimeTypeEnum, int, ExplorerItem>? CreateSkill;

    [JsonIgnore]
    public SceneObject? ExplorerItemObj;

    [JsonIgnore]
    public SceneObject? ExplorereItemModel;

    public BattleRuntimeTypeEnum RunTimeType;

    public bool Select;

    public string? TemplatePath;

    public string? TimelinePath;

    public string? JsonPath;

    public int ID;

    public SkillConfig skillConfig = new();

    public BuffConfig buffConfig = new();

    public BulletConfig bulletConfig = new();

    public PassiveSkillConfig passiveSkillConfig = new();
}
