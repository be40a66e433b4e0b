namespace Vexa.Client.Resources;

/// <summary>The repeating callback of a frame timer.</summary>
public delegate void IntervalAct(object? args);
