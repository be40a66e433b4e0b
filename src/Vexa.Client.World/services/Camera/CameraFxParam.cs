/*
 * Turns a configured shake or zoom row into an event kind and an ordered list of floats. Init
 * chooses the path by effect type; that path finds the row, scales its numbers and passes them to
 * the matching parameter method, which sets the kind and replaces the list. Those parameter
 * methods take values that are already scaled and can be called directly. Failures are logged, not
 * thrown.
 */
using SGF;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>One camera effect request, built from the camera-shake or camera-zoom row of an effect id.</summary>
public sealed class CameraFxParam
{
    /// <summary>
    /// Starts as ShakeCam, the zero value, so a request whose row was missing still reads as a
    /// shake; the empty Paras tells it apart.
    /// </summary>
    public CameraEvent E_CameraEvent;
    public int Types = 1;

    /// <summary>Shake: duration, amplitude, frequency, amplitude x, y, z. Zoom: duration, field of view, transition.</summary>
    public List<float> Paras = [];
    public Action<bool>? PlayCallBack;
    public bool IsAutoKill;
    public float LifeTime;
    public IInterruptCameraFx? M_InterruptCameraFx;
    public ulong entityID;
    public string TagFlag = "[CameraFxParam]";

    /// <summary>Fills the request from the effect's row; a missing row or an unknown effect type is logged and leaves it empty.</summary>
    public void Init(int cameraEffectId, E_CameraEffectType effectType)
    {
        switch (effectType)
        {
            case E_CameraEffectType.Zoom:
                InitZoom(cameraEffectId);
                break;
            case E_CameraEffectType.Shake:
                InitShake(cameraEffectId);
                break;
            default:
                Debuger.LogError(string.Format("{0} Init e_CameraEffectType {1} cameraEffectId {2} no handle!!!", TagFlag, effectType, cameraEffectId));
                break;
        }
    }

    /// <summary>
    /// The list order is the contract with whoever reads Paras by index, so a new value belongs at
    /// the end.
    /// </summary>
    public void InitCameraShakeParam(float duration, float amplitude, float frequency, float amplitudeX, float amplitudeY, float amplitudeZ)
    {
        E_CameraEvent = CameraEvent.ShakeCam;
        Paras = [duration, amplitude, frequency, amplitudeX, amplitudeY, amplitudeZ];
    }

    public void InitCameraZoomParam(float duration, float newFieldOfView, float transitionDuration)
    {
        E_CameraEvent = CameraEvent.CameraZoom;
        Paras = [duration, newFieldOfView, transitionDuration];
    }

    private void InitZoom(int cameraEffectId)
    {
        if (LocalDataManager.Instance.GetCameraZoomDataCell(cameraEffectId) is not { } row)
        {
            LogMissingRow(E_CameraEffectType.Zoom, cameraEffectId);
            return;
        }

        Debuger.Log(string.Format("{0} Init zoom {1}: duration {2} fieldView {3} transition {4}", TagFlag, cameraEffectId, row.Duration, row.FieldView, row.TransitionDuration));
        // The divisors differ: a row with duration 1500, field of view 40 and transition 50 gives
        // [1.5, 40, 0.5].
        InitCameraZoomParam(row.Duration / 1000f, row.FieldView, row.TransitionDuration / 100f);
    }

    private void InitShake(int cameraEffectId)
    {
        if (LocalDataManager.Instance.GetCameraShakeDataCell(cameraEffectId) is not { } row)
        {
            LogMissingRow(E_CameraEffectType.Shake, cameraEffectId);
            return;
        }

        float value = row.Amplitude / 100f;
        float amplitude = 0f, amplitudeX = 0f, amplitudeY = 0f, amplitudeZ = 0f;
        // Exactly one of the four amplitudes receives the value. With amplitude 50 and type Y, the
        // list is [duration, 0, frequency, 0, 0.5, 0].
        switch ((E_CameraShakeType)row.Type)
        {
            case E_CameraShakeType.X:
                amplitudeX = value;
                break;
            case E_CameraShakeType.Y:
                amplitudeY = value;
                break;
            case E_CameraShakeType.Z:
                amplitudeZ = value;
                break;
            case E_CameraShakeType.Random:
                amplitude = value;
                break;
            default:
                Debuger.LogError(string.Format("{0} Init e_CameraEffectType {1} cameraEffectId {2} no handle!!!", TagFlag, E_CameraEffectType.Shake, cameraEffectId));
                // Unlike a missing row, an unknown shake type still yields a filled request,
                // handled as Random after the error is logged.
                amplitude = value;
                break;
        }

        Debuger.Log(string.Format("{0} Init shake {1}: duration {2} frequency {3} type {4} amplitude {5}", TagFlag, cameraEffectId, row.Duration, row.Frequency, row.Type, row.Amplitude));
        InitCameraShakeParam(row.Duration / 1000f, amplitude, row.Frequency, amplitudeX, amplitudeY, amplitudeZ);
    }

    private void LogMissingRow(E_CameraEffectType effectType, int cameraEffectId) =>
        Debuger.LogError(string.Format("{0} Init e_CameraEffectType {1} cameraEffectId {2} cfg : null!!!", TagFlag, effectType, cameraEffectId));
}
