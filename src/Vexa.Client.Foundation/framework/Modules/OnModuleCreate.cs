namespace Vexa.Client.Framework;

/// <summary>Called when a script module is created, with its module table and creation argument.</summary>
public delegate void OnModuleCreate(object self, object? arg);
