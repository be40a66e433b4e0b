namespace Vexa.Client.Maps;

/// <summary>The kinds of map logic, in the order the map runs them.</summary>
public enum LogicType
{
    Area = 1,
    Obstacle = 2,
    SceneCamera = 3,
}
