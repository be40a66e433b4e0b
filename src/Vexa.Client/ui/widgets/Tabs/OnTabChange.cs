namespace Vexa.Client.UI;

/// <summary>Reports the index of a clicked tab.</summary>
public delegate void OnTabChange(int index);
