namespace Vexa.Client.Views;

/// <summary>A vital state started or ended.</summary>
public delegate void VitalStateChanged(VitalState state, VitalStateEnum change);
