namespace Vexa.Client.Tasks.Tutorial;

/// <summary>How a step ends, with the event it waits for and its parameters.</summary>
public sealed class TutorialCompleteConfig
{
    public E_TutorialCompleteTypeType CompleteTypeType;
    public E_EventDefine Event;
    public List<string?>? Prams = [];
}
