namespace Vexa.Client.Tasks.Tutorial;

/// <summary>What a step points at; the guide script reads <see cref="Params"/> to find it.</summary>
public sealed class TutorialTargetConfig
{
    public E_TutorialTargetType TargetType;
    public string? Params;

    public static IReadOnlyList<TutorialCaption<E_TutorialTargetType>> GetutorialTargetTypes() => TutorialDefine.e_tutorialtargettypes;

    public static IReadOnlyList<TutorialCaption<E_FingerType>> GetFingerTypes() => TutorialDefine.e_fingertypes;
}
