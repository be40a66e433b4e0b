using System.Collections;
using System.Globalization;
using SGF;

namespace Vexa.Client.Services;

/// <summary>
/// A queue of tip texts held within a count of texts and a count of characters: the oldest texts give way to a new
/// one, and a text longer than the whole character bound is dropped, so no caller can make the queue hold much memory.
/// </summary>
public sealed class BoundedTextQueue(string name, int maxTexts, int maxCharacters) : IReadOnlyCollection<string>
{
    private readonly Queue<string> _texts = new();

    /// <summary>The characters the queued texts hold together.</summary>
    public int Characters { get; private set; }

    public int Count => _texts.Count;

    public void Enqueue(string text)
    {
        if (text.Length > maxCharacters)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[DisplayProcessDispenser] a {0} tip of {1} characters is dropped: at most {2} are queued", name, text.Length, maxCharacters));
            return;
        }

        while (_texts.Count > 0 && (_texts.Count >= maxTexts || Characters + text.Length > maxCharacters))
        {
            Characters -= _texts.Dequeue().Length;
        }

        _texts.Enqueue(text);
        Characters += text.Length;
    }

    public bool TryDequeue(out string text)
    {
        if (_texts.TryDequeue(out var taken))
        {
            Characters -= taken.Length;
            text = taken;
            return true;
        }

        text = string.Empty;
        return false;
    }

    public void Clear()
    {
        _texts.Clear();
        Characters = 0;
    }

    public IEnumerator<string> GetEnumerator() => _texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
