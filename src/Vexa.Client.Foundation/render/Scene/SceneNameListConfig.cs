namespace Vexa.Client.Render;

/// <summary>A data asset listing scene names; nothing reads it at run time.</summary>
public sealed class SceneNameListConfig
{
    public string[] sceneNames = [];
}
