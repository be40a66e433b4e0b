namespace Vexa.Engine;

/// <summary>The running tweens of a loop, moved once per frame; one started by a tween's own callback first moves on the next frame.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _started = [];

    // The tweens of the moment, walked while their callbacks may start or stop tweens; reused from frame to frame.
    private readonly List<Tween> _moving = [];

    public void Add(Tween tween) => _started.Add(tween);

    public void Advance(float seconds)
    {
        _running.AddRange(_started);
        _started.Clear();
        _moving.AddRange(_running);
        foreach (var tween in _moving)
        {
            tween.Advance(seconds);
        }

        _moving.Clear();

        _running.RemoveAll(tween => !tween.IsPlaying);
    }

    public void Clear()
    {
        _running.Clear();
        _started.Clear();
    }
}
