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

    // A flood makes every new text push an old one out: it is told once, and again after the queue has run empty.
    private bool _overflowTold;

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

        int dropped = 0;
        while (_texts.Count > 0 && (_texts.Count >= maxTexts || Characters + text.Length > maxCharacters))
        {
            Characters -= _texts.Dequeue().Length;
            dropped++;
        }

        if (dropped > 0 && !_overflowTold)
        {
            _overflowTold = true;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[DisplayProcessDispenser] the {0} tip queue is full (at most {1} texts of {2} characters together): its oldest texts give way to new ones",
                name, maxTexts, maxCharacters));
        }

        _texts.Enqueue(text);
        Characters += text.Length;
    }

    public bool TryDequeue(out string text)
    {
        if (_texts.TryDequeue(out var taken))
        {
            Characters -= taken.Length;
            _overflowTold &= _texts.Count > 0;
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
        _overflowTold = false;
    }

    public IEnumerator<string> GetEnumerator() => _texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
