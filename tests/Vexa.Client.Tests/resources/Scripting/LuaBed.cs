using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tests.Resources;

/// <summary>A script bridge whose scripts come from a dictionary standing in for the text cache.</summary>
internal sealed class LuaBed : IDisposable
{
    private readonly Dictionary<string, TextAsset> _scripts = new(StringComparer.Ordinal);

    /// <param name="extra">Bindings of test classes beside the system's own.</param>
    public LuaBed(ScriptLimits? limits = null, params LuaBinding[] extra) =>
        Lua = new LuaManager(path => _scripts.GetValueOrDefault(path.ToLowerInvariant()), () => LuaConfigReleases++, [.. LuaBindings.Catalogue, .. extra], limits);

    public HeadlessHost Host { get; } = new();

    public LuaManager Lua { get; }

    public int LuaConfigReleases { get; private set; }

    /// <summary>Stores a script under its lower-cased address, as the start-up preload does.</summary>
    public LuaBed Script(string address, string code)
    {
        _scripts[address.ToLowerInvariant()] = new TextAsset(address.ToLowerInvariant(), code);
        return this;
    }

    public object? Global(string name) => Lua.Globals[name];

    public void Dispose()
    {
        Lua.Dispose();
        Host.Dispose();
    }
}
