namespace Vexa.Engine;

/// <summary>The running tweens of a loop, moved once per frame; one started by a tween's own callback first moves on the next frame.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _started = [];

    public void Add(Tween tween) => _started.Add(tween);

    public void Advance(float seconds)
    {
        _running.AddRange(_started);
        _started.Clear();
        foreach (var tween in _running.ToArray())
        {
            tween.Advance(seconds);
        }

        _running.RemoveAll(tween => !tween.IsPlaying);
    }

    public void Clear()
    {
        _running.Clear();
        _started.Clear();
    }
}
