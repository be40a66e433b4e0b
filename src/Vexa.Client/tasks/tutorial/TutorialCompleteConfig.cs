namespace Vexa.Client.Tasks.Tutorial;

/// <summary>How a step ends, with the event it waits for and its parameters.</summary>
public sealed class TutorialCompleteConfig
{
    public E_TutorialCompleteTypeType CompleteTypeType;
    public E_EventDefine Event;
    public List<string?>? Prams = [];

    public static IReadOnlyList<TutorialCaption<E_TutorialCompleteTypeType>> GetCompleteTypes() => TutorialDefine.e_tutorialcompletetypetypes;

    public static IReadOnlyList<TutorialCaption<E_EventDefine>> GetEventDefines() => TutorialDefine.e_eventdefines;

    /// <summary>A writer puts the event into the document only for a step that ends on one.</summary>
    public bool ShouldSerializeEvent() => CompleteTypeType == E_TutorialCompleteTypeType.ReciveEvent;
}
