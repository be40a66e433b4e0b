namespace Vexa.Client.Framework;

/// <summary>Hands a script module one of its named events.</summary>
public delegate ModuleEvent OnEvent(string type);
