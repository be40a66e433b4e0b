namespace Vexa.Client.Services;

/// <summary>The camera effect rows while the configuration holds no camera tables: none.</summary>
public sealed class NoCameraEffectRows : ICameraEffectRows
{
    public static readonly NoCameraEffectRows Instance = new();

    private NoCameraEffectRows()
    {
    }

    public CameraShakeRow? GetCameraShakeDataCell(int effectId) => null;

    public CameraZoomRow? GetCameraZoomDataCell(int effectId) => null;
}
