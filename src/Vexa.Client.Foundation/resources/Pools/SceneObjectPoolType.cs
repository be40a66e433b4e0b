namespace Vexa.Client.Resources;

/// <summary>How a returned instance is hidden.</summary>
public enum SceneObjectPoolType
{
    /// <summary>Deactivated.</summary>
    ActiveType = 0,

    /// <summary>Its canvas group's alpha set to 0.</summary>
    CanvasGroupType = 1,

    /// <summary>Moved to the world position (999, 999, 999).</summary>
    PosType = 2,

    /// <summary>Local scale set to (0, 0, 0).</summary>
    ScaleType = 3,
}
