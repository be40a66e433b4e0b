using Vexa.Client.Services;

namespace Vexa.Client.Tests.Services;

/// <summary>Camera effect rows by id for one test; puts the previous rows back when disposed.</summary>
internal sealed class FakeCameraEffectRows : ICameraEffectRows, IDisposable
{
    private readonly ICameraEffectRows _previous = CameraFxParam.Rows;

    public FakeCameraEffectRows() => CameraFxParam.Rows = this;

    public Dictionary<int, CameraShakeRow> Shakes { get; } = [];

    public Dictionary<int, CameraZoomRow> Zooms { get; } = [];

    public CameraShakeRow? GetCameraShakeDataCell(int effectId) => Shakes.TryGetValue(effectId, out var row) ? row : null;

    public CameraZoomRow? GetCameraZoomDataCell(int effectId) => Zooms.TryGetValue(effectId, out var row) ? row : null;

    public void Dispose() => CameraFxParam.Rows = _previous;
}
