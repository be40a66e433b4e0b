using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>One ramp's authoring controls: where dark turns to light and the two colours.</summary>
public sealed class RampListController
{
    public float Transferrange = 0.5f;
    public Color32 darkColor = new(128, 128, 128, 255);
    public Color32 lightColor = new(128, 128, 128, 255);
}
