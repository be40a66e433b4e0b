using SkillEditor;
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

    /// <summary>The editor's drop-down of the directions, with their captions; not part of the template.</summary>
    public static readonly IReadOnlyList<EnumOption> Directions =
    [
        new("上", (int)Direction.UP),
        new("下", (int)Direction.DOWN),
        new("左", (int)Direction.LEFT),
        new("右", (int)Direction.RIGHT),
        new("前", (int)Direction.FRONT),
        new("后", (int)Direction.BACK),
    ];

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
