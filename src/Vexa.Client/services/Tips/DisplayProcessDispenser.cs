using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// The tip queues: system tips and battle messages wait here, in arrival order, until the tip widgets take
/// them. Special messages are shown nowhere.
/// </summary>
public sealed class DisplayProcessDispenser : ServiceModule<DisplayProcessDispenser>
{
    private readonly Queue<string> _systemMessages = new();
    private readonly Queue<string> _battleMessages = new();

    public void Init() => CheckSingleton();

    /// <summary>System tips not yet taken, oldest first.</summary>
    public IReadOnlyCollection<string> SystemMessages => _systemMessages;

    public IReadOnlyCollection<string> BattleMessages => _battleMessages;

    public void AddSystemMessage(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _systemMessages.Enqueue(text);
        }
    }

    public void AddBattleMessage(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _battleMessages.Enqueue(text);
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
        _systemMessages.Clear();
        _battleMessages.Clear();
        base.Release();
    }
}
