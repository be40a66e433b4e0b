using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>One walk of a view between two way-points: the tween that moves it and what its callbacks need.</summary>
internal sealed class PathMoveStep
{
    private readonly ViewAOI _view;
    private readonly AOIEntityObject _entity;
    private readonly Vector3 _target;
    private readonly bool _isBullet;
    private Tween? _tween;

    private PathMoveStep(ViewAOI view, AOIEntityObject entity, Vector3 target, bool isBullet)
    {
        (_view, _entity, _target, _isBullet) = (view, entity, target, isBullet);
    }

    /// <summary>
    /// Walks the view from its path start to <paramref name="target"/> in <paramref name="seconds"/>; a bullet's
    /// walk advances with the frames, any other on the fixed steps.
    /// </summary>
    public static Tween Start(ViewAOI view, AOIEntityObject entity, Vector3 target, float seconds, bool isBullet)
    {
        var step = new PathMoveStep(view, entity, target, isBullet);
        step._tween = Tween.To(() => view.pathStartPos, value => view.PathMoveTo(value, entity), target, seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(isBullet ? TweenUpdateType.Normal : TweenUpdateType.Fixed)
            .OnUpdate(step.OnUpdate)
            .OnComplete(step.OnArrive);
        return step._tween;
    }

    private void OnUpdate()
    {
        if (_tween is not { } tween)
        {
            return;
        }

        if (!_entity.IsNeedListenPathUpdate)
        {
            _view.e_AirState = _isBullet ? E_AirState.StayInAir : E_AirState.GriDownSpeed;
            return;
        }
        // The main player's own path finding took over: this walk ends here and the next way-point is taken.
        if (_entity.CheckClientMainPlayerFindingPath())
        {
            tween.ClearOnComplete();
            tween.Kill();
            _entity.ClientExecuteWayPoint(true, false);
        }
    }

    private void OnArrive()
    {
        _tween?.ClearOnComplete();
        _view.OnPathMoveLerpComplete(_target);
    }
}
