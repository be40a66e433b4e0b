namespace Vexa.Client.Modules;

/// <summary>One monster counter of the running instance.</summary>
public sealed class MonData
{
    public long MonsterID;
    public int Max;
    public int Dead;

    /// <summary>The server's display name; may be empty.</summary>
    public string Alias = string.Empty;
}
