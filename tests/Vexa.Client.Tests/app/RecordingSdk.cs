using System.Text.Json;
using KeldorSDK;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.App;

/// <summary>Stands in for the native SDK: an installed platform object whose JSON calls are kept here, parsed.</summary>
internal sealed class RecordingSdk : KeldorPlatformAdapter, IDisposable
{
    public RecordingSdk(bool initialised = true)
    {
        KeldorPlatform.GetInstance().SetKeldorPlatform(this);
        SDKManager.Instance.IsInit = initialised;
    }

    public List<(string Module, string Func, JsonElement Parameters)> Calls { get; } = [];

    /// <summary>What the string calls answer, by module and function.</summary>
    public Dictionary<(string, string), string> Strings { get; } = [];

    /// <summary>What the boolean calls answer, by module and function; false otherwise.</summary>
    public Dictionary<(string, string), bool> Bools { get; } = [];

    public override void Call(string module, string func, string parameters) => Record(module, func, parameters);

    public override string CallString(string module, string func, string parameters)
    {
        Record(module, func, parameters);
        return Strings.GetValueOrDefault((module, func), string.Empty);
    }

    public override bool CallBool(string module, string func, string parameters)
    {
        Record(module, func, parameters);
        return Bools.GetValueOrDefault((module, func));
    }

    public void Dispose()
    {
        KeldorPlatform.GetInstance().SetKeldorPlatform(null);
        SDKManager.Instance.IsInit = false;
    }

    private void Record(string module, string func, string parameters)
    {
        using var document = JsonDocument.Parse(parameters);
        Calls.Add((module, func, document.RootElement.Clone()));
    }
}
