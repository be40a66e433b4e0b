/*
 * Looks up camera shake and zoom rows by effect id, forwarding to the local data manager through
 * one shared instance that holds no state.
 */
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>The camera effect rows of the configuration service.</summary>
public sealed class ConfigCameraEffectRows : ICameraEffectRows
{
    public static readonly ConfigCameraEffectRows Instance = new();

    private ConfigCameraEffectRows()
    {
    }

    /// <summary>
    /// Reads the manager on every call, and a null row passes through to the caller.
    /// </summary>
    public CameraShakeDataCell? GetCameraShakeDataCell(int effectId) => LocalDataManager.Instance.GetCameraShakeDataCell(effectId);

    public CameraZoomDataCell? GetCameraZoomDataCell(int effectId) => LocalDataManager.Instance.GetCameraZoomDataCell(effectId);
}
