using System.Text.Json;
using KeldorSDK;
using Vexa.Client.App;

namespace Vexa.Client.Tests.App;

/// <summary>Stands in for the native SDK: an initialised SDK service whose calls are kept here, parsed.</summary>
internal sealed class RecordingSdk : IKeldorSDK, IDisposable
{
    public RecordingSdk(bool initialised = true)
    {
        KeldorBridge.SetPlatform(this);
        SDKManager.Instance.IsInit = initialised;
    }

    public List<(string Module, string Func, JsonElement Parameters)> Calls { get; } = [];

    public void Call(string module, string func, string parameters)
    {
        using var document = JsonDocument.Parse(parameters);
        Calls.Add((module, func, document.RootElement.Clone()));
    }

    public void Dispose()
    {
        KeldorBridge.SetPlatform(null);
        SDKManager.Instance.IsInit = false;
    }
}
