namespace Vexa.Client.Services;

/// <summary>The right mouse button went up.</summary>
public delegate void MouseRightUp();
