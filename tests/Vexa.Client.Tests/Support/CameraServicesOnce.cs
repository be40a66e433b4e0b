using Vexa.Client.Services;

namespace Vexa.Client.Tests.Support;

/// <summary>The camera service is process-wide: its start-up (listeners on the input service and the event bus) runs once for all tests.</summary>
internal static class CameraServicesOnce
{
    private static bool _started;

    public static void Start()
    {
        if (!_started)
        {
            _started = true;
            CameraManager.Instance.Init();
        }
    }
}
