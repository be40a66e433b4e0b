namespace Vexa.Client.Framework;

/// <summary>A back-navigation entry: the module to return to, the message to send it and its saved argument.</summary>
public sealed class StackMessageObject
{
    public string target = string.Empty;
    public string msg = string.Empty;
    public object? args;
}
