namespace Vexa.Client.Tests.Framework.Modules;

/// <summary>The journal as scripts see it: one object whose only reachable member is <see cref="Add"/>.</summary>
public sealed class ScriptJournal
{
    public void Add(string entry) => Journal.Add(entry);
}
