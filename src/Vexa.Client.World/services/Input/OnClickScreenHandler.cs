namespace Vexa.Client.Services;

/// <summary>The screen was pressed.</summary>
public delegate void OnClickScreenHandler();
