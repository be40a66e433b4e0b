using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>One trigger condition of a tutorial step; only the member of its own type is meaningful.</summary>
public sealed class TutorialConditionConfig
{
    public E_TutorialConditionType ConditionType;
    public string? ViewName;
    public int TaskID;
    public int FlagIndex;
    public SystemOpenType SystemID;
    public int SceneID;
}
