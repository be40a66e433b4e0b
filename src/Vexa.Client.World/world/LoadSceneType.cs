namespace Vexa.Client.World;

/// <summary>The preload kind a pending scene load carries; Default when none is pending.</summary>
public enum LoadSceneType
{
    Default = 0,
    PreLoadPV = 1,
    PreLoadFadeWhite = 2,
    PreLoadFadeBlack = 3,
}
