using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Makes the click area of its image follow the image's opaque pixels: more transparent ones let clicks through.</summary>
[TemplateComponent]
public sealed class IrregulaButton : Component
{
    public float alpahThreshold = 0.5f;

    protected override void OnCreate()
    {
        if (SceneObject.GetComponent<Image>() is { } image)
        {
            image.AlphaHitTestMinimumThreshold = alpahThreshold;
        }
    }
}
