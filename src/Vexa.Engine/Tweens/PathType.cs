namespace Vexa.Engine;

/// <summary>How a path tween joins its way points.</summary>
public enum PathType
{
    /// <summary>Straight segments from point to point.</summary>
    Linear = 0,

    /// <summary>A smooth Catmull-Rom curve through every point.</summary>
    CatmullRom = 1,
}
