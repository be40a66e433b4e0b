namespace Vexa.Client.Maps;

/// <summary>What a new map is to the current one.</summary>
public enum E_DealMapType
{
    /// <summary>The new map has no configuration row.</summary>
    Default = 0,
    SameId = 1,
    ChangeScene = 2,

    /// <summary>Another map of the same scene.</summary>
    CommonChangeWaveFB = 3,
}
