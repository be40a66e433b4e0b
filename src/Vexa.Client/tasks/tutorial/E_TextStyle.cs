namespace Vexa.Client.Tasks.Tutorial;

/// <summary>How a step's tip text is shown.</summary>
public enum E_TextStyle
{
    None = 0,
    WithArrow = 1,
    SidePop = 2,
    FloatingText = 3,
}
