namespace Vexa.Engine;

/// <summary>The outline of a ground indicator.</summary>
public enum GroundIndicatorShape
{
    /// <summary>A disc of "_Radius".</summary>
    Circle,

    /// <summary>A band between "_InnerRadius" and "_Radius".</summary>
    Ring,

    /// <summary>A slice of "_Radius" and "_Angle" degrees, centred on the object's forward axis.</summary>
    Sector,

    /// <summary>A strip "_Width" wide and "_Length" long, reaching forward from the object.</summary>
    Rectangle,
}
