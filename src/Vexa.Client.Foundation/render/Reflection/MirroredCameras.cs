using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The mirrored cameras of live reflecting surfaces; a tagged reflection camera outside it is a leftover.</summary>
public static class MirroredCameras
{
    public const string Tag = "PlanarReflectionCamera";

    private static readonly HashSet<Camera> Owned = [];

    public static void Own(Camera camera) => Owned.Add(camera);

    public static void Disown(Camera camera) => Owned.Remove(camera);

    /// <summary>Destroys tagged cameras that no live surface owns, so one surface never takes away another's camera.</summary>
    public static void RemoveLeftovers()
    {
        foreach (var tagged in SceneObject.FindComponents<Camera>())
        {
            if (tagged.SceneObject.Tag == Tag && !Owned.Contains(tagged))
            {
                tagged.TargetTexture?.Release();
                SceneObject.DestroyImmediate(tagged.SceneObject);
            }
        }
    }
}
