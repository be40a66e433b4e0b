using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// The tip queues: system messages wait in a queue for the tips widget, the battle tip shows one text at a
/// time. The widgets take the texts from here and report when they are done with them.
/// </summary>
public sealed class DisplayProcessDispenser : ServiceModule<DisplayProcessDispenser>
{
    private const int RepeatShowingLimit = 3;

    private readonly Queue<string> _systemMessages = new();
    private string? _lastSystemMessage;

    /// <summary>System messages on screen now.</summary>
    public int ShowingSystemMessages { get; private set; }

    /// <summary>The battle tip's text while it plays, else none.</summary>
    public string? ShowingBattleMessage { get; private set; }

    public int QueuedSystemMessages => _systemMessages.Count;

    public void Init() => CheckSingleton();

    /// <summary>Queues a system message; the same text again while three or more show is dropped.</summary>
    public void AddSystemMessage(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (_systemMessages.Count == 0 && ShowingSystemMessages == 0)
        {
            _lastSystemMessage = null;
        }

        if (ShowingSystemMessages >= RepeatShowingLimit && text == _lastSystemMessage)
        {
            return;
        }

        _lastSystemMessage = text;
        _systemMessages.Enqueue(text);
    }

    /// <summary>The tips widget takes the next message to show, or none.</summary>
    public string? TakeSystemMessage()
    {
        if (!_systemMessages.TryDequeue(out var text))
        {
            return null;
        }

        ShowingSystemMessages++;
        return text;
    }

    /// <summary>The tips widget has hidden one message.</summary>
    public void OnSystemMessageHidden() => ShowingSystemMessages = Math.Max(0, ShowingSystemMessages - 1);

    /// <summary>Plays a text in the battle tip, unless it is empty or already showing.</summary>
    public void ShowBattleMessage(string text)
    {
        if (!string.IsNullOrEmpty(text) && text != ShowingBattleMessage)
        {
            ShowingBattleMessage = text;
        }
    }

    /// <summary>The battle tip finished and hid itself.</summary>
    public void OnBattleMessageFinished() => ShowingBattleMessage = null;
}
