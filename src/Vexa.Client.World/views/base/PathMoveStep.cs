using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// One walk of a view between two way-points: the tween that moves it and what its callbacks need. Units walk from
/// point to point all the time, so a view keeps its steps and their callbacks and hands a finished step out again;
/// each use is filled anew, and a step goes back only once the tween it drove is over.
/// </summary>
internal sealed class PathMoveStep
{
    private readonly ViewAOI _view;
    private readonly Stack<PathMoveStep> _idle;
    private readonly Func<Vector3> _from;
    private readonly Action<Vector3> _move;
    private readonly Action _update;
    private readonly Action _arrive;
    private readonly Action _killed;
    private AOIEntityObject? _entity;
    private Tween? _tween;
    private Vector3 _target;
    private bool _isBullet;

    private PathMoveStep(ViewAOI view, Stack<PathMoveStep> idle)
    {
        (_view, _idle) = (view, idle);
        _from = () => _view.pathStartPos;
        _move = value => _view.PathMoveTo(value, _entity!);
        _update = OnUpdate;
        _arrive = OnArrive;
        _killed = OnKilled;
    }

    /// <summary>Starts a linear walk to <paramref name="target"/> over <paramref name="seconds"/> from the view's path start.</summary>
    public static Tween Start(ViewAOI view, Stack<PathMoveStep> idle, AOIEntityObject entity, Vector3 target, float seconds, bool isBullet)
    {
        var step = idle.Count > 0 ? idle.Pop() : new PathMoveStep(view, idle);
        (step._entity, step._target, step._isBullet) = (entity, target, isBullet);
        step._tween = Tween.To(step._from, step._move, target, seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(isBullet ? TweenUpdateType.Normal : TweenUpdateType.Fixed)
            .OnUpdate(step._update)
            .OnComplete(step._arrive)
            .OnKill(step._killed);
        return step._tween;
    }

    private void OnUpdate()
    {
        if (_tween is not { } tween || _entity is not { } entity)
        {
            return;
        }

        if (!entity.IsNeedListenPathUpdate)
        {
            _view.e_AirState = _isBullet ? E_AirState.StayInAir : E_AirState.GriDownSpeed;
            return;
        }
        if (entity.CheckClientMainPlayerFindingPath())
        {
            tween.ClearOnComplete();
            tween.Kill();
            entity.ClientExecuteWayPoint(true, false);
        }
    }

    private void OnArrive()
    {
        var target = _target;
        _tween?.ClearOnComplete();
        GiveBack();
        _view.OnPathMoveLerpComplete(target);
    }

    // A tween that ended before its kill gave the step back already; the step may drive a newer tween by then.
    private void OnKilled()
    {
        if (_tween is { IsKilled: true })
        {
            GiveBack();
        }
    }

    private void GiveBack()
    {
        _tween = null;
        _entity = null;
        _idle.Push(this);
    }
}
