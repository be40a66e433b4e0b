namespace Vexa.Client.Framework;

/// <summary>The callback of a delayed call; it gets the argument array it was scheduled with.</summary>
public delegate void DelayFunction(object?[]? args);
