/*
 * Swaps the shared LocalDataManager's two camera tables for tables backed by the dictionaries of
 * this object, which start empty. A test creates it, adds cells under the ids it needs, built with
 * the two static helpers, and disposes it to end the swap.
 */
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services;

/// <summary>The configuration service's camera-shake and camera-zoom tables for one test; puts the previous tables back when disposed.</summary>
internal sealed class FakeCameraEffectRows : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the table from before the
    /// swap; null is kept and put back as well.
    /// </summary>
    private readonly CameraShakeData? _previousShakes = LocalDataManager.Instance.M_CameraShakeData;
    private readonly CameraZoomData? _previousZooms = LocalDataManager.Instance.M_CameraZoomData;

    public FakeCameraEffectRows()
    {
        // Shakes already exists at this point, because property initialisers also run ahead of the
        // constructor body.
        LocalDataManager.Instance.M_CameraShakeData = new CameraShakeData { StaticCameraShakeDatas = Shakes };
        LocalDataManager.Instance.M_CameraZoomData = new CameraZoomData { StaticCameraZoomDatas = Zooms };
    }

    public Dictionary<int, CameraShakeDataCell?> Shakes { get; } = [];

    public Dictionary<int, CameraZoomDataCell?> Zooms { get; } = [];

    public static CameraShakeDataCell Shake(int duration, int frequency, int type, int amplitude) =>
        new() { Duration = duration, Frequency = frequency, Type = type, Amplitude = amplitude };

    public static CameraZoomDataCell Zoom(int duration, int fieldView, int transition) =>
        new() { Duration = duration, FieldView = fieldView, TransitionDuration = transition };

    public void Dispose()
    {
        LocalDataManager.Instance.M_CameraShakeData = _previousShakes;
        LocalDataManager.Instance.M_CameraZoomData = _previousZooms;
    }
}
