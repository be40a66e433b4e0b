using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Destroys its object <see cref="DelayTime"/> seconds after its first frame.</summary>
[TemplateComponent]
public sealed class DelayDestroy : Component
{
    public float DelayTime = 1f;

    protected override void OnUpdate()
    {
        DelayTime -= GameTime.DeltaTime;
        if (DelayTime <= 0f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
