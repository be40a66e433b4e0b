namespace Vexa.Client.Framework;

/// <summary>Called with a message that a script module has no handler of its own for.</summary>
public delegate void OnModuleMessage(object self, string msg, object?[]? args);
