namespace Vexa.Client.World;

/// <summary>A data-change listener: called with the data of the change.</summary>
public delegate void OnDatatChangeDelegate(object? data);
