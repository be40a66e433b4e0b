namespace Vexa.Client.Services;

/// <summary>The axis of a configured camera shake.</summary>
public enum E_CameraShakeType
{
    X = 1,
    Y = 2,
    Z = 3,
    Random = 4,
}
