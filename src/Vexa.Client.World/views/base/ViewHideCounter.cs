using Vexa.Client.Framework;

namespace Vexa.Client.Views;

/// <summary>
/// Counts the hide requests of a view: the view is shown while the count is below 1. Forced requests set the count
/// outright; a timed hide shows the view again by itself unless it is stopped first.
/// </summary>
internal sealed class ViewHideCounter
{
    private readonly Func<bool> _isBound;
    private readonly Action<bool> _showHide;
    private readonly DelayFunction _delayedShow;

    /// <param name="isBound">whether the view shows an entity; an unbound view counts nothing</param>
    /// <param name="showHide">shows (true) or hides (false) the model and what follows it</param>
    public ViewHideCounter(Func<bool> isBound, Action<bool> showHide)
    {
        _isBound = isBound;
        _showHide = showHide;
        _delayedShow = _ => Show(false);
    }

    public int Count { get; set; }

    public bool IsShown => Count < 1;

    public void Hide(bool isForce)
    {
        if (!_isBound())
        {
            return;
        }
        if (isForce)
        {
            Count = 1;
            _showHide(false);
            return;
        }
        if (Count++ == 0)
        {
            _showHide(false);
        }
    }

    public void Show(bool isForce)
    {
        if (!_isBound())
        {
            return;
        }
        if (!isForce && --Count >= 1)
        {
            return;
        }
        Count = 0;
        _showHide(true);
    }

    /// <summary>Hides now and shows again after <paramref name="seconds"/>, unless <see cref="StopTimed"/> cancels it.</summary>
    public void StartTimed(float seconds, string key)
    {
        if (!(seconds > 0f))
        {
            return;
        }
        if (_isBound() && Count++ == 0)
        {
            _showHide(false);
        }
        DelayInvoker.DelayInvoke(key, seconds, _delayedShow);
    }

    public void StopTimed(string key)
    {
        if (!DelayInvoker.ContainInvoke(key))
        {
            return;
        }
        DelayInvoker.CancelInvoke(key);
        if (_isBound() && Count-- < 2)
        {
            Count = 0;
            _showHide(true);
        }
    }

    /// <summary>Back to shown with no request counted, as a pooled view starts.</summary>
    public void Clear()
    {
        if (_isBound())
        {
            Count = 0;
            _showHide(true);
        }
    }
}
