using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The card-draw display of the card scene: known once the scene's display has started, forgotten when it goes.</summary>
[TemplateComponent]
public sealed class DrawCardUI : Component
{
    /// <summary>The live display, or null before the card scene's display started.</summary>
    public static DrawCardUI? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
