namespace Vexa.Client.Services;

/// <summary>What puts paced tips on the screen; the UI, above the services, plugs one into the dispenser.</summary>
public interface ITipDisplay
{
    /// <summary>
    /// Puts a system tip on screen with the text, stacked over the others; false when no tip could be made (the text is
    /// dropped). Its end is told to the dispenser's <c>OnSystemTipEnd</c>.
    /// </summary>
    bool ShowSystemTip(string text);

    /// <summary>Plays a partner-level tip; false when no tip could be made (the text is dropped).</summary>
    bool ShowPartnerLevelTip(string text);

    /// <summary>Opens the achievement tip widget with the text.</summary>
    void ShowAchievementTip(string text);

    /// <summary>Plays the battle tip with the text, restarting it; its end is told to the dispenser's <c>OnBattleTipEnd</c>.</summary>
    void ShowBattleTip(string text);

    /// <summary>Destroys the idle system tips kept for reuse; the tips on screen stay.</summary>
    void DestroyIdleSystemTips();

    /// <summary>Destroys the idle partner-level tips kept for reuse.</summary>
    void DestroyIdlePartnerLevelTips();
}
