using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>
/// The timing every presentation clip of a stage has, in milliseconds from the stage's start. These members are
/// written before a clip's own ones (the writer would otherwise put a base's members last).
/// </summary>
public class CommonClipJson
{
    private const int BeforeOwnMembers = -2;

    [JsonProperty(Order = BeforeOwnMembers)]
    public int Start;

    [JsonProperty(Order = BeforeOwnMembers)]
    public int End;

    [JsonProperty(Order = BeforeOwnMembers)]
    public int Duration;

    [JsonProperty(Order = BeforeOwnMembers)]
    public int ClipIn;

    [JsonProperty(Order = BeforeOwnMembers)]
    public int clipCaps;

    [JsonProperty(Order = BeforeOwnMembers)]
    public int Index;

    [JsonProperty(Order = BeforeOwnMembers)]
    public double SpeedMultiplier = 1;
}
