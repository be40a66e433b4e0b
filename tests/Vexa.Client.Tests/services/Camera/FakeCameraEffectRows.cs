using Vexa.Client.Services;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services;

/// <summary>Camera effect rows by id for one test; puts the previous rows back when disposed.</summary>
internal sealed class FakeCameraEffectRows : ICameraEffectRows, IDisposable
{
    private readonly ICameraEffectRows _previous = CameraFxParam.Rows;

    public FakeCameraEffectRows() => CameraFxParam.Rows = this;

    public Dictionary<int, CameraShakeDataCell> Shakes { get; } = [];

    public Dictionary<int, CameraZoomDataCell> Zooms { get; } = [];

    public CameraShakeDataCell? GetCameraShakeDataCell(int effectId) => Shakes.GetValueOrDefault(effectId);

    public CameraZoomDataCell? GetCameraZoomDataCell(int effectId) => Zooms.GetValueOrDefault(effectId);

    public static CameraShakeDataCell Shake(int duration, int frequency, int type, int amplitude) =>
        new() { Duration = duration, Frequency = frequency, Type = type, Amplitude = amplitude };

    public static CameraZoomDataCell Zoom(int duration, int fieldView, int transition) =>
        new() { Duration = duration, FieldView = fieldView, TransitionDuration = transition };

    public void Dispose() => CameraFxParam.Rows = _previous;
}
