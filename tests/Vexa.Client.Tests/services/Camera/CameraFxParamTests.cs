/*
 * Checks how CameraFxParam.Init turns an effect id and type into a camera event and a list of
 * float parameters. The constructor fills the fake rows that Init looks up, each theory case names
 * the expected result, and LogCapture supplies the error lines to compare. Both fakes are disposed
 * after each case.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class CameraFxParamTests : IDisposable
{
    private readonly FakeCameraEffectRows _rows = new();
    private readonly LogCapture _log = new();

    public CameraFxParamTests()
    {
        // The third argument picks the slot that receives the fourth divided by 100: 1, 2 and 3
        // fill slots 3, 4 and 5, while 4 fills slot 1. So 50 with 1 gives 0.5 in slot 3, and 500
        // becomes 0.5 seconds.
        _rows.Shakes[1] = FakeCameraEffectRows.Shake(500, 10, 1, 50);
        _rows.Shakes[2] = FakeCameraEffectRows.Shake(500, 10, 2, 50);
        _rows.Shakes[3] = FakeCameraEffectRows.Shake(250, 8, 3, 35);
        _rows.Shakes[4] = FakeCameraEffectRows.Shake(1000, 12, 4, 120);
        // 7 is not a handled kind: the value still lands in slot 1, as 0.4, but an error is
        // logged.
        _rows.Shakes[7] = FakeCameraEffectRows.Shake(500, 10, 7, 40);
        _rows.Zooms[5] = FakeCameraEffectRows.Zoom(1500, 30, 20);
    }

    public void Dispose()
    {
        _log.Dispose();
        _rows.Dispose();
    }

    /// <summary>
    /// Without a usable row or type the parameters stay empty and the event is ShakeCam, even when
    /// a zoom was asked for.
    /// </summary>
    public static TheoryData<int, E_CameraEffectType, CameraEvent, float[], string?> Cases => new()
    {
        { 1, E_CameraEffectType.Shake, CameraEvent.ShakeCam, [0.5f, 0f, 10f, 0.5f, 0f, 0f], null },
        { 2, E_CameraEffectType.Shake, CameraEvent.ShakeCam, [0.5f, 0f, 10f, 0f, 0.5f, 0f], null },
        { 3, E_CameraEffectType.Shake, CameraEvent.ShakeCam, [0.25f, 0f, 8f, 0f, 0f, 0.35f], null },
        { 4, E_CameraEffectType.Shake, CameraEvent.ShakeCam, [1f, 1.2f, 12f, 0f, 0f, 0f], null },
        { 7, E_CameraEffectType.Shake, CameraEvent.ShakeCam, [0.5f, 0.4f, 10f, 0f, 0f, 0f], "[CameraFxParam] Init e_CameraEffectType Shake cameraEffectId 7 no handle!!!" },
        { 5, E_CameraEffectType.Zoom, CameraEvent.CameraZoom, [1.5f, 30f, 0.2f], null },
        { 99, E_CameraEffectType.Shake, CameraEvent.ShakeCam, [], "[CameraFxParam] Init e_CameraEffectType Shake cameraEffectId 99 cfg : null!!!" },
        { 99, E_CameraEffectType.Zoom, CameraEvent.ShakeCam, [], "[CameraFxParam] Init e_CameraEffectType Zoom cameraEffectId 99 cfg : null!!!" },
        { 5, (E_CameraEffectType)3, CameraEvent.ShakeCam, [], "[CameraFxParam] Init e_CameraEffectType 3 cameraEffectId 5 no handle!!!" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_request_takes_its_parameters_from_the_effect_row(int effectId, E_CameraEffectType type, CameraEvent expectedEvent, float[] expected, string? error)
    {
        var request = new CameraFxParam();

        request.Init(effectId, type);

        Assert.Equal(expectedEvent, request.E_CameraEvent);
        Assert.Equal(expected.Length, request.Paras.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], request.Paras[i], 5);
        }

        var errors = _log.TextsAt(LogLevel.Error).ToList();
        if (error is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            // Only the end of the line is compared, which leaves room for a prefix from the
            // logger.
            Assert.Contains(errors, line => line.EndsWith(error, StringComparison.Ordinal));
        }
    }
}
