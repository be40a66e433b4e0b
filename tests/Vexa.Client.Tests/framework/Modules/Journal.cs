namespace Vexa.Client.Tests.Framework.Modules;

/// <summary>What the test modules were asked to do, in order.</summary>
internal static class Journal
{
    public static List<string> Entries { get; } = [];

    public static void Add(string entry) => Entries.Add(entry);
}
