namespace VexaProject.Module;

/// <summary>The tabs of the mini map's side list.</summary>
public enum MapShowTabType
{
    None = 0,
    Common = 1,
    GamePlay = 2,
    Function = 3,
    Transfer = 4,
    Task = 5,
    Monster = 6,
}
