using Vexa.Client.Framework;
using Vexa.Client.Config;

namespace Vexa.Client.Services;

/// <summary>
/// The tip queues. System tips wait in arrival order until the system tip shower takes them (at most three on
/// screen); a repeat of the last queued text is dropped while three are shown. Battle texts wait for the battle
/// tip. Partner-level tips go out one every 2 s and achievement tips one every 2.1 s, on the fixed step, to the
/// tip display the UI plugs in. Special messages are shown nowhere. Each queue holds at most
/// <see cref="MaxQueued"/> texts; the oldest gives way.
/// </summary>
public sealed class DisplayProcessDispenser : ServiceModule<DisplayProcessDispenser>
{
    public const int MaxQueued = 64;
    public const int MaxSystemShown = 3;

    private readonly Queue<string> _systemMessages = new();
    private readonly Queue<string> _battleMessages = new();
    private readonly Queue<string> _partnerLevelMessages = new();
    private readonly Queue<string> _achievementMessages = new();
    private readonly VexaBaseDelegate _step;
    private string m_TempSystemMessage = string.Empty;
    private string m_TempPartnerLevelMessage = string.Empty;
    private float curPartnerLevelTeamMessageDelay;
    private float curAchievementMessageDelay;

    public DisplayProcessDispenser() => _step = OnFixedStep;

    /// <summary>The display of partner-level and achievement tips; none until the UI plugs one in.</summary>
    public static ITipDisplay? Display { get; set; }

    /// <summary>How many system tips are on screen now; the system tip shower keeps it.</summary>
    public int SystemShownCount { get; set; }

    public void Init()
    {
        CheckSingleton();
        MonoHelper.RemoveFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
        MonoHelper.AddFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
    }

    /// <summary>System tips not yet taken, oldest first.</summary>
    public IReadOnlyCollection<string> SystemMessages => _systemMessages;

    public IReadOnlyCollection<string> BattleMessages => _battleMessages;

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
        Bounded(_systemMessages, text);
    }

    public void ShowSystemMessage(string? text) => AddSystemMessage(text);

    public void AddBattleMessage(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Bounded(_battleMessages, text);
        }
    }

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
        Bounded(_partnerLevelMessages, text);
    }

    public void AddAchievementMessage(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Bounded(_achievementMessages, text);
        }
    }

    /// <summary>Special messages are not shown.</summary>
    public void AddSpecialMessage(string? text)
    {
    }

    /// <summary>The oldest system tip, taken out of the queue; null when none waits.</summary>
    public string? TakeSystemMessage() => _systemMessages.TryDequeue(out var text) ? text : null;

    public string? TakeBattleMessage() => _battleMessages.TryDequeue(out var text) ? text : null;

    public override void Release()
    {
        MonoHelper.RemoveFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
        _systemMessages.Clear();
        _battleMessages.Clear();
        _partnerLevelMessages.Clear();
        _achievementMessages.Clear();
        m_TempSystemMessage = string.Empty;
        m_TempPartnerLevelMessage = string.Empty;
        curAchievementMessageDelay = 0f;
        curPartnerLevelTeamMessageDelay = 0f;
        SystemShownCount = 0;
        base.Release();
    }

    // The countdowns run only while their queue holds texts, so the first text goes out on the next step.
    private void OnFixedStep()
    {
        var step = Vexa.Engine.GameTime.FixedDeltaTime;
        if (_achievementMessages.Count > 0 && (curAchievementMessageDelay -= step) <= 0f)
        {
            curAchievementMessageDelay = GameConfig.ACHIEVEMENT_MESSAGE_SPACE_DELAY;
            Display?.ShowAchievementTip(_achievementMessages.Dequeue());
        }

        if (_partnerLevelMessages.Count > 0 && (curPartnerLevelTeamMessageDelay -= step) <= 0f)
        {
            curPartnerLevelTeamMessageDelay = GameConfig.SYSTEM_MESSAGE_SPACE_DELAY;
            Display?.ShowPartnerLevelTip(_partnerLevelMessages.Dequeue());
        }
    }

    private static void Bounded(Queue<string> queue, string text)
    {
        if (queue.Count == MaxQueued)
        {
            queue.Dequeue();
        }

        queue.Enqueue(text);
    }
}
