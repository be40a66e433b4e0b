namespace Vexa.Engine;

/// <summary>Whether a drawn mesh throws a shadow.</summary>
public enum ShadowCastingMode
{
    /// <summary>It throws none.</summary>
    Off,

    /// <summary>It throws one.</summary>
    On,
}
