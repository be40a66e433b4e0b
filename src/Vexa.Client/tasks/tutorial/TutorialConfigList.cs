using System.Text.Json.Serialization;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The tutorial configuration document: every step by id.</summary>
public sealed class TutorialConfigList : ITutorialConfigList
{
    public Dictionary<int, TutorialConfig> list = [];

    [JsonIgnore]
    public bool HasSteps => list is { Count: > 0 };
}
