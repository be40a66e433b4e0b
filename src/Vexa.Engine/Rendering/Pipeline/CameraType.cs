namespace Vexa.Engine;

/// <summary>What a camera is for: the game's own cameras, or views of an authoring tool.</summary>
public enum CameraType
{
    Game = 1,
    SceneView = 2,
    Preview = 4,
    Reflection = 16,
}
