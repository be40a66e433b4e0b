namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The kinds of guide the configuration tools offer; no step stores one.</summary>
public enum E_TutorialType
{
    ForceGuide = 0,
    SidePopWindow = 1,
    FloatingText = 2,
    LoopImage = 3,
}
