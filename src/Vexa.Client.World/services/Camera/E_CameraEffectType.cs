namespace Vexa.Client.Services;

/// <summary>Kinds of camera effect requests.</summary>
public enum E_CameraEffectType
{
    Shake = 0,
    Zoom = 1,
}
