using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The bounty point of the sample map (point 1 of kind 1, as the map's scene data places it): reported whole to a
/// player entering the world, then taken (hidden) and offered again in turn, a notice at every change.
/// </summary>
public sealed class SampleWanted
{
    public const int PointId = 1;
    public const int PointKind = 1;
    public const int TakenState = 1;

    /// <summary>How long the point stays offered, then taken, in seconds.</summary>
    public const float TurnSeconds = 30f;

    private float _untilTurn = TurnSeconds;
    private int _state;

    /// <summary>The whole wanted-task report of the sample map.</summary>
    public WTaskGetAllInfoRet AllInfo()
    {
        var kinds = new WTaskSpMonTarInfo();
        kinds.OneInfo.Add(PointId, Point());
        var spaces = new WTaskSrvTarInfo();
        spaces.SrvTarInfo.Add(SampleWorld.SpaceId, kinds);
        var info = new WTaskTarInfo();
        info.AllTarInfo.Add(SampleWorld.ServerId, spaces);
        return new WTaskGetAllInfoRet { AllInfo = info };
    }

    /// <summary>Moves the point's turn on; the notice of its change when it changed, else null.</summary>
    public WTaskPointNtf? Step(float seconds)
    {
        _untilTurn -= seconds;
        if (_untilTurn > 0f)
        {
            return null;
        }

        _untilTurn += TurnSeconds;
        _state = _state == TakenState ? 0 : TakenState;
        return new WTaskPointNtf { WTaskType = PointKind, SrvID = SampleWorld.ServerId, SpaceID = SampleWorld.SpaceId, PointID = PointId, PInfo = Point() };
    }

    private WTaskPointTarInfo Point() => new() { PointID = PointId, CurState = _state };
}
