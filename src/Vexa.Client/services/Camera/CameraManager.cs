using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>The camera service's registry: the scene cameras of the game, one per camera type.</summary>
public sealed class CameraManager : ServiceModule<CameraManager>
{
    /// <summary>The camera last switched to.</summary>
    public CameraBase? CurrentPlayCamera;

    // The registered cameras by type.
    private readonly Dictionary<E_CameraType, CameraBase> M_CameraMap = [];

    /// <summary>Stores the camera under its type (replacing an earlier one); a null camera is ignored.</summary>
    public void Add(KeyValuePair<E_CameraType, CameraBase> item)
    {
        if (item.Value is not null)
        {
            M_CameraMap[item.Key] = item.Value;
        }
    }

    /// <summary>The camera registered for the type; null when there is none.</summary>
    public CameraBase? GetCamera(E_CameraType type) => M_CameraMap.GetValueOrDefault(type);
}
