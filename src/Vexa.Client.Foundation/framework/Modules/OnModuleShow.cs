namespace Vexa.Client.Framework;

/// <summary>Called when a script module shows or hides, with its module table and argument.</summary>
public delegate void OnModuleShow(object self, object? arg);
