namespace Vexa.Architecture.Tests;

/// <summary>Which of our own projects each project may use; any other project of ours is off limits to it.</summary>
public static class ProjectRules
{
    public static IReadOnlyDictionary<string, string[]> MayUse { get; } = new Dictionary<string, string[]>
    {
        ["Vexa.Protocol"] = [],
        ["Vexa.Engine"] = [],
        ["Vexa.Client.Foundation"] = ["Vexa.Engine", "Vexa.Protocol"],
        ["Vexa.Client.World"] = ["Vexa.Client.Foundation", "Vexa.Engine", "Vexa.Protocol"],
        ["Vexa.Client"] = ["Vexa.Client.World", "Vexa.Client.Foundation", "Vexa.Engine", "Vexa.Protocol"],
        ["Vexa.Desktop"] = ["Vexa.Client", "Vexa.Client.World", "Vexa.Client.Foundation", "Vexa.Engine", "Vexa.Protocol", "Vexa.LocalServer"],
        // The stand-in servers speak the protocol and nothing of the client; the desktop program starts them as a process.
        ["Vexa.LocalServer"] = ["Vexa.Protocol"],
        ["Vexa.ContentBuilder"] = ["Vexa.Client", "Vexa.Client.World", "Vexa.Client.Foundation", "Vexa.Engine", "Vexa.Protocol"],
    };

    /// <summary>Our own projects are those whose names begin with this.</summary>
    public const string OwnPrefix = "Vexa.";
}
