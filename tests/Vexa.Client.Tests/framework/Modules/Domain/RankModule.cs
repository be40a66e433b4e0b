using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Modules.Domain;

/// <summary>A native module that answers its handlers only, leaving other names to the base module.</summary>
public sealed class RankModule : BusinessModule
{
    [ModuleMessageHandler]
    public void OnOpen() => Journal.Add($"{Name}.OnOpen");
}
