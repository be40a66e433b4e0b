using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The settings of a camera offset template: which way, how far, and the times out, held and back.</summary>
[TemplateComponent]
public sealed class CameraOffset : Component
{
    /// <summary>The main player's axis the offset moves along.</summary>
    public enum Direction
    {
        UP = 0,
        DOWN = 1,
        LEFT = 2,
        RIGHT = 3,
        FRONT = 4,
        BACK = 5,
    }

    public Direction M_Direction;

    /// <summary>Metres.</summary>
    public float Distance;

    /// <summary>Seconds.</summary>
    public float InTime;
    public float StageTime;
    public float BackTime;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var offset = (CameraOffset)copy;
        offset.M_Direction = M_Direction;
        offset.Distance = Distance;
        offset.InTime = InTime;
        offset.StageTime = StageTime;
        offset.BackTime = BackTime;
    }
}
