namespace Vexa.Engine;

/// <summary>The outline of a ground indicator.</summary>
public enum GroundIndicatorShape
{
    /// <summary>A disc of "_Radius".</summary>
    Circle,

    /// <summary>A band between "_InnerRadius" and "_Radius".</summary>
    Ring,

    /// <summary>A slice of "_Radius" and "_Angle" degrees, centred on the object's forward axis, empty within "_InnerRadius".</summary>
    Sector,

    /// <summary>A strip "_Width" wide and "_Length" long, reaching forward from the object.</summary>
    Rectangle,

    /// <summary>A shaft half of "_Width" wide, reaching forward, ending in a head as wide and as long as "_Width".</summary>
    Arrow,
}
