namespace Vexa.Client.Framework;

/// <summary>Called when a script module is released, with its module table.</summary>
public delegate void OnModuleRelease(object self);
