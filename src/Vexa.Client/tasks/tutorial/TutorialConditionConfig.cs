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

    public string GetSetFlag() => TutorialFlagConfig.NameOf(FlagIndex);

    public static IReadOnlyList<TutorialCaption<E_TutorialConditionType>> GetConditionTypes() => TutorialDefine.e_tutorialconditiontypes;

    public static IReadOnlyList<TutorialCaption<SystemOpenType>> GetSystemOpenTypes() => TutorialDefine.e_systemopentypes;

    // A writer puts into the document only the member that the condition's type reads.
    public bool ShouldSerializeViewName() => ConditionType == E_TutorialConditionType.OpenUI;

    public bool ShouldSerializeTaskID() => ConditionType == E_TutorialConditionType.FinishTask;

    public bool ShouldSerializeFlagIndex() => ConditionType == E_TutorialConditionType.FinishTutorial;

    public bool ShouldSerializeTutorialID() => ConditionType == E_TutorialConditionType.FinishTutorial;

    public bool ShouldSerializeSystemID() => ConditionType == E_TutorialConditionType.SystemOpen;

    public bool ShouldSerializeSceneID() => ConditionType is E_TutorialConditionType.EntryScene or E_TutorialConditionType.ExitScene;
}
