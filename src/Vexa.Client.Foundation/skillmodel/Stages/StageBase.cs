using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The fields every stage record has; the stage's id and type are those of the holding stage.</summary>
public class StageBase
{
    [JsonIgnore]
    public int StageID;

    [JsonIgnore]
    public int StageType;

    public bool IsMsgClient;
}
