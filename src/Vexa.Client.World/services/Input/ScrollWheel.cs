namespace Vexa.Client.Services;

/// <summary>The mouse wheel moved by an axis value.</summary>
public delegate void ScrollWheel(float axis);
