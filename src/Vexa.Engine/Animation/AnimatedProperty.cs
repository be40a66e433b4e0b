namespace Vexa.Engine;

/// <summary>What a track of an animation clip moves on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>The rectangle's anchored x.</summary>
    AnchoredX = 0,

    /// <summary>The rectangle's anchored y.</summary>
    AnchoredY = 1,

    /// <summary>The local scale in x and y together.</summary>
    Scale = 2,

    ScaleX = 3,
    ScaleY = 4,

    /// <summary>The turn about z in degrees.</summary>
    RotationZ = 5,

    /// <summary>The alpha of the object's canvas group (added when the object has none).</summary>
    GroupAlpha = 6,

    /// <summary>The alpha (0 to 1) of the object's graphic's colour.</summary>
    ColourAlpha = 7,

    /// <summary>The object is active while the value is 0.5 or more.</summary>
    Active = 8,
}
