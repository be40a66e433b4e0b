namespace Vexa.Client.Net;

/// <summary>
/// What one push changed, as steps that put it back. The pushed-data service opens one per push; caches
/// record their state before their first change, so a push that fails half-way is undone whole.
/// </summary>
internal sealed class PushUndo
{
    private readonly List<Action> _steps = [];
    private readonly HashSet<object> _captured = new(ReferenceEqualityComparer.Instance);

    /// <summary>The push being applied (main thread), or none.</summary>
    public static PushUndo? Current { get; set; }

    /// <summary>Adds the restore step of an owner once per push: the state before its first change.</summary>
    public void CaptureOnce(object owner, Func<Action> snapshot)
    {
        if (_captured.Add(owner))
        {
            _steps.Add(snapshot());
        }
    }

    public void Add(Action restore) => _steps.Add(restore);

    /// <summary>Runs the restore steps, latest first.</summary>
    public void Rollback()
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i]();
        }

        _steps.Clear();
        _captured.Clear();
    }
}
