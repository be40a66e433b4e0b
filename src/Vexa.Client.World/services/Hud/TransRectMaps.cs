using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>One entity's HUD anchor: the model it hangs over, the widget placed there and the height above the model.</summary>
public sealed class TransRectMaps
{
    public const float DefaultHeight = 2f;

    public Transform? role;
    public RectTransform? pendent;
    public float modelHeight = DefaultHeight;

    public void Clear()
    {
        role = null;
        pendent = null;
        modelHeight = DefaultHeight;
    }
}
