using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// The tip queue, as far as system tips are queued: callers hand it finished texts; showing and pacing them on
/// screen comes with the tip widgets.
/// </summary>
public sealed class DisplayProcessDispenser : ServiceModule<DisplayProcessDispenser>
{
    /// <summary>System texts waiting to be shown, oldest first.</summary>
    public readonly Queue<string> SystemMessageQueue = new();

    /// <summary>The last queued system text.</summary>
    public string m_TempSystemMessage = string.Empty;

    /// <summary>Queues a system text; an empty text is ignored.</summary>
    public void AddSystemMessage(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        SystemMessageQueue.Enqueue(text);
        m_TempSystemMessage = text;
    }

    /// <summary>The same as <see cref="AddSystemMessage"/>.</summary>
    public void ShowSystemMessage(string? text) => AddSystemMessage(text);
}
