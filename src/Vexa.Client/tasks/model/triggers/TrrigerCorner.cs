using Vexa.Engine;

namespace Vexa.Client.Tasks.Task;

/// <summary>A corner of a polygon trigger area: a small marker the author moves, shown in the object list or hidden.</summary>
public sealed class TrrigerCorner : Component
{
    /// <summary>Listed among the scene's objects for the author.</summary>
    public bool ShownInObjectList { get; private set; } = true;

    /// <summary>Active and listed, or inactive and hidden.</summary>
    public void Show(bool shown)
    {
        SceneObject.SetActive(shown);
        ShownInObjectList = shown;
    }
}
