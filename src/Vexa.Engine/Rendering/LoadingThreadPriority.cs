namespace Vexa.Engine;

/// <summary>How much time the background upload of loaded assets takes from each frame.</summary>
public enum LoadingThreadPriority
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    High = 4,
}
