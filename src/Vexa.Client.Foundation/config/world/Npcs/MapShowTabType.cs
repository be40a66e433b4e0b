namespace VexaProjectDef;

/// <summary>The tabs of a map's entries on the world map.</summary>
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
