namespace Vexa.Client.World;

/// <summary>An attribute handler: called with the attribute's name and its stored value.</summary>
public delegate void OnAttributeSyncDelegate(string key, object? value);
