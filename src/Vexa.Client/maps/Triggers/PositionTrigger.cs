using System.Numerics;

namespace Vexa.Client.Maps;

/// <summary>
/// Fires when the tracked position enters an area (an enter trigger) or is outside it (an exit trigger), and
/// re-arms when it leaves (or comes back) after firing.
/// </summary>
public sealed class PositionTrigger : BaseTrigger
{
    public Vector3 TriggerPositon;
    public float Rotation;
    public AreaShape areaShape;
    public List<Vector3> Polygons;

    /// <summary>Extent along x, metres.</summary>
    public float Length;

    /// <summary>Extent along z, metres.</summary>
    public float Width;
    public bool IsEnterTrigger;

    /// <summary>Circle radius, metres.</summary>
    public float Range;

    /// <summary>1 after firing until re-armed, else 0.</summary>
    public int Flag;

    public PositionTrigger(int index, long configID, AreaShape shape, bool isEnter, List<Vector3>? corners, int count, bool isMainPlayer,
        Vector3 position, float rotation, float range, float length, float width, Action<ulong>? action)
    {
        Index = index;
        ConfigID = configID;
        areaShape = shape;
        IsEnterTrigger = isEnter;
        Polygons = corners ?? [];
        MaxCount = count;
        IsMainPlayer = isMainPlayer;
        TriggerPositon = position;
        Rotation = rotation;
        Range = range;
        Length = length;
        Width = width;
        TriggerAction = action;
        OnCreate();
    }

    public override TrrigerType M_TriggerType => TrrigerType.PositionTrriger;

    public bool IsTrigger => Flag == 1;

    public override void EnterFrame(int frameIndex)
    {
        if (Player is not { } player || !IsValid)
        {
            return;
        }

        Vector3 tracked = IsMainPlayer ? player.GetPosition() : TriggerServices.Current.GetClientNpcPosition(Index);
        bool inside = IsInside(tracked);
        bool firesNow = IsEnterTrigger ? inside : !inside;
        if (firesNow && Flag == 0)
        {
            Flag = 1;
            Fire();
        }
        else if (!firesNow && Flag == 1)
        {
            Flag = 0;
        }
    }

    /// <summary>Whether a point lies in the area: a ball, an unturned rectangle on x and z, or a polygon by the crossing rule.</summary>
    public bool IsInside(Vector3 point) => areaShape switch
    {
        AreaShape.Circle => Vector3.Distance(point, TriggerPositon) <= Range,
        AreaShape.Rectangle => MathF.Abs(point.X - TriggerPositon.X) <= Length / 2f && MathF.Abs(point.Z - TriggerPositon.Z) <= Width / 2f,
        AreaShape.Polygon => Polygons.Count > 0 && AreaContains.Polygon(Polygons, point),
        _ => false,
    };
}
