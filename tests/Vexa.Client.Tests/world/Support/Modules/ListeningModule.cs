using Vexa.Client.Framework;

namespace Vexa.Client.Tests.World.Support.Modules;

/// <summary>A native module that writes every module message it gets, with its arguments, into <see cref="Heard"/>.</summary>
public abstract class ListeningModule : BusinessModule
{
    public static List<string> Heard { get; } = [];

    protected override void OnModuleMessage(string msg, object?[]? args) =>
        Heard.Add($"{GetType().Name}.{msg}({string.Join(", ", args ?? [])})");
}
