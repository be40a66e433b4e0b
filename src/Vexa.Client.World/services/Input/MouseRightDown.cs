namespace Vexa.Client.Services;

/// <summary>The right mouse button went down.</summary>
public delegate void MouseRightDown();
