namespace Vexa.Client.UI;

/// <summary>A hide command given before the world HUD existed, applied when the world is set up.</summary>
public sealed record PerCommondInfo(string Name, MainPageCommond Mpc, bool NeedHide);
