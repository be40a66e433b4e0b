namespace Vexa.Client.UI;

/// <summary>Static entry points of the shared system panels.</summary>
public static class UIAPI
{
    public const string GamePlayInfoWindow = "Common/GamePlayInfoWindow";

    /// <summary>Opens the gameplay explanation of the entry with that id.</summary>
    public static void ShowGameplayInfo(int id) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, id, MainPageCommond.HideNone, false, false);

    /// <summary>Opens the gameplay explanation of the panel of that name (the panels' intro buttons).</summary>
    public static void ShowGameplayInfo(string name) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, name, MainPageCommond.HideNone, false, false);
}
