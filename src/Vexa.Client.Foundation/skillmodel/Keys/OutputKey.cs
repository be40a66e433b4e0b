using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One blackboard key that an effect entry writes its result under.</summary>
public sealed class OutputKey
{
    [JsonIgnore]
    public string? Guid;

    public bool SaveSkill;

    public string Result = "";

    /// <summary>The name the result is written under.</summary>
    public string GetOutputKey() => Result;

    /// <summary>The editor's change hook; a key needs no work when its name changes.</summary>
    public void OnResultChange()
    {
    }
}
