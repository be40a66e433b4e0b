namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The shape of a step's highlight hole.</summary>
public enum E_MaskShapeType
{
    None = 0,
    Square = 1,
    Circle = 2,
}
