namespace Vexa.Client.Framework;

/// <summary>A message held for a module that does not exist yet.</summary>
public sealed class MessageObject
{
    public string target = string.Empty;
    public string msg = string.Empty;
    public object?[]? args;
}
