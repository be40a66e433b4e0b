using Vexa.Client.Framework;
using Vexa.Client.Config;

namespace Vexa.Client.Services;

/// <summary>
/// The tip queues, paced on the fixed step to the tip display the UI plugs in, in this order each step: achievement
/// tips one every 2.1 s (a queued one equal to the achievement shown directly is skipped), system tips one per step
/// while at most two are on screen (a repeat of the last queued text is dropped while three are shown), then
/// partner-level tips one every 2 s. A battle text plays at once on the one battle tip, replacing the one it shows
/// (the same text while it shows plays once). Special messages are shown nowhere. Each queue holds at most
/// <see cref="MaxQueued"/> texts of <see cref="MaxQueuedCharacters"/> characters together; the oldest give way.
/// Texts wait while no display is plugged in, and the system and partner-level queues outlive a release.
/// </summary>
public sealed class DisplayProcessDispenser : ServiceModule<DisplayProcessDispenser>
{
    public const int MaxQueued = 64;
    public const int MaxQueuedCharacters = 16 * 1024;
    public const int MaxSystemShown = 3;

    private readonly BoundedTextQueue _systemMessages = new("system", MaxQueued, MaxQueuedCharacters);
    private readonly BoundedTextQueue _partnerLevelMessages = new("partner-level", MaxQueued, MaxQueuedCharacters);
    private readonly BoundedTextQueue _achievementMessages = new("achievement", MaxQueued, MaxQueuedCharacters);
    private readonly VexaBaseDelegate _step;
    private string m_TempSystemMessage = string.Empty;
    private string m_TempPartnerLevelMessage = string.Empty;
    private string m_TempBattleMessage = string.Empty;
    private string m_TempAchievementMessage = string.Empty;
    private float curPartnerLevelTeamMessageDelay;
    private float curAchievementMessageDelay;

    public DisplayProcessDispenser() => _step = OnFixedStep;

    /// <summary>The display of partner-level and achievement tips; none until the UI plugs one in.</summary>
    public static ITipDisplay? Display { get; set; }

    /// <summary>How many system tips are on screen now: started by the step, ended by the display's <see cref="OnSystemTipEnd"/>.</summary>
    public int SystemShownCount { get; private set; }

    public void Init()
    {
        CheckSingleton();
        MonoHelper.RemoveFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
        MonoHelper.AddFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
    }

    /// <summary>System tips not yet taken, oldest first.</summary>
    public IReadOnlyCollection<string> SystemMessages => _systemMessages;

    /// <summary>The text the battle tip shows now; empty when it shows none.</summary>
    public string BattleMessage => m_TempBattleMessage;

    /// <summary>The text the direct achievement display shows now; empty when it shows none.</summary>
    public string AchievementMessage => m_TempAchievementMessage;

    public IReadOnlyCollection<string> PartnerLevelMessages => _partnerLevelMessages;

    public IReadOnlyCollection<string> AchievementMessages => _achievementMessages;

    /// <summary>Queues a system tip; the same text as the last one queued is dropped while the screen is full.</summary>
    public void AddSystemMessage(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (_systemMessages.Count == 0 && SystemShownCount == 0)
        {
            m_TempSystemMessage = string.Empty;
        }

        if (SystemShownCount >= MaxSystemShown && text == m_TempSystemMessage)
        {
            return;
        }

        m_TempSystemMessage = text;
        _systemMessages.Enqueue(text);
    }

    public void ShowSystemMessage(string? text) => AddSystemMessage(text);

    /// <summary>Plays a battle text at once on the battle tip; the text it shows now is not played again.</summary>
    public void ShowBattleMessage(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == m_TempBattleMessage)
        {
            return;
        }

        m_TempBattleMessage = text;
        Display?.ShowBattleTip(text);
    }

    /// <summary>The battle tip's play ended: the tip is free for any text again.</summary>
    public void OnBattleTipEnd() => m_TempBattleMessage = string.Empty;

    /// <summary>Plays an achievement text at once on the direct achievement display; the text it shows now is not played again.</summary>
    public void ShowAchievementMessage(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == m_TempAchievementMessage)
        {
            return;
        }

        m_TempAchievementMessage = text;
        Display?.ShowAchievementTip(text);
    }

    /// <summary>A system tip's play ended: it left the screen, and the next waiting text may start.</summary>
    public void OnSystemTipEnd() => SystemShownCount = Math.Max(0, SystemShownCount - 1);

    /// <summary>The direct achievement display's play ended.</summary>
    public void OnAchievementTipEnd() => m_TempAchievementMessage = string.Empty;

    /// <summary>Queues a partner-level tip; a repeat of the last one queued is dropped until the queue has run empty.</summary>
    public void AddPartnerLevelMessage(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (_partnerLevelMessages.Count == 0)
        {
            m_TempPartnerLevelMessage = string.Empty;
        }

        if (text == m_TempPartnerLevelMessage)
        {
            return;
        }

        m_TempPartnerLevelMessage = text;
        _partnerLevelMessages.Enqueue(text);
    }

    public void AddAchievementMessage(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _achievementMessages.Enqueue(text);
        }
    }

    /// <summary>Special messages are not shown.</summary>
    public void AddSpecialMessage(string? text)
    {
    }

    /// <summary>Destroys the idle system tips kept for reuse; nothing in the game calls it, scripts may.</summary>
    public static void ClearRemoveSystemTipsQueue() => Display?.DestroyIdleSystemTips();

    /// <summary>Destroys the idle partner-level tips kept for reuse; nothing in the game calls it, scripts may.</summary>
    public static void ClearRemovePartnerLevelTupsQueue() => Display?.DestroyIdlePartnerLevelTips();

    /// <summary>The oldest system tip, taken out of the queue; null when none waits.</summary>
    public string? TakeSystemMessage() => _systemMessages.TryDequeue(out var text) ? text : null;

    /// <summary>The oldest partner-level tip, taken out of the queue; null when none waits.</summary>
    public string? TakePartnerLevelMessage() => _partnerLevelMessages.TryDequeue(out var text) ? text : null;

    /// <summary>
    /// Stops the pacing and forgets the tips on screen and the achievement queue; the system and partner-level texts
    /// still queued, and the last partner-level text, stay for the next start, which paces them afresh.
    /// </summary>
    public override void Release()
    {
        MonoHelper.RemoveFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
        _achievementMessages.Clear();
        m_TempSystemMessage = string.Empty;
        m_TempBattleMessage = string.Empty;
        m_TempAchievementMessage = string.Empty;
        curAchievementMessageDelay = 0f;
        curPartnerLevelTeamMessageDelay = 0f;
        SystemShownCount = 0;
        base.Release();
    }

    // The countdowns run only while their queue holds texts, so the first text goes out on the next step.
    private void OnFixedStep()
    {
        if (Display is not { } display)
        {
            return;
        }

        var step = Vexa.Engine.GameTime.FixedDeltaTime;
        if (_achievementMessages.Count > 0 && (curAchievementMessageDelay -= step) <= 0f)
        {
            curAchievementMessageDelay = GameConfig.ACHIEVEMENT_MESSAGE_SPACE_DELAY;
            _achievementMessages.TryDequeue(out var text);
            if (text != m_TempAchievementMessage)
            {
                display.ShowAchievementTip(text);
            }
        }

        // One system tip starts per step, and never more than three are on screen; a tip that cannot be made drops its text.
        if (SystemShownCount < MaxSystemShown && _systemMessages.TryDequeue(out var systemText) && display.ShowSystemTip(systemText))
        {
            SystemShownCount++;
        }

        if (_partnerLevelMessages.Count > 0 && (curPartnerLevelTeamMessageDelay -= step) <= 0f)
        {
            curPartnerLevelTeamMessageDelay = GameConfig.SYSTEM_MESSAGE_SPACE_DELAY;
            _partnerLevelMessages.TryDequeue(out var partnerText);
            display.ShowPartnerLevelTip(partnerText);
        }
    }
}
