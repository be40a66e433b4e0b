using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Loads a scene additively at start and, each frame, makes and at once destroys copies of a template.</summary>
[TemplateComponent]
public sealed class TestLogic : Component
{
    public string sceneName = string.Empty;
    public SceneObject? go;
    public int num = 1;
    public int length;

    protected override void OnStart()
    {
        if (sceneName.Length > 0)
        {
            Scenes.LoadAdditive(sceneName);
        }
    }

    protected override void OnUpdate()
    {
        if (go is null)
        {
            return;
        }
        for (int i = 0; i < num; i++)
        {
            length++;
            var copy = SceneObject.Instantiate(go, Transform);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            SceneObject.DestroyImmediate(copy);
        }
    }
}
