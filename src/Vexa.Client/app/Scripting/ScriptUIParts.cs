using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The texts and pictures of a layout that script panels fill: a script names no component types, so it reaches the
/// label or the image of an object below a transform through these.
/// </summary>
public static class ScriptUIParts
{
    /// <summary>The label of the object at the path below the transform; null when there is none.</summary>
    public static Label? LabelAt(this Transform transform, string path) => transform.Find(path)?.SceneObject.GetComponent<Label>();

    /// <summary>The image of the object at the path below the transform; null when there is none.</summary>
    public static Image? ImageAt(this Transform transform, string path) => transform.Find(path)?.SceneObject.GetComponent<Image>();
}
