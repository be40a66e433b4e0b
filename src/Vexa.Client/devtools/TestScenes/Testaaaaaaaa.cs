using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Tries a colour tween on the fixed step: black to white over 5 s on the first material's "_MainColor".</summary>
[TemplateComponent]
public sealed class Testaaaaaaaa : Component
{
    private const string ColourName = "_MainColor";
    private const float Seconds = 5f;

    public SkinnedMeshRenderer? meshRenderer;

    private Color32 _colour;

    public void foo()
    {
        _colour = new Color32(0, 0, 0, 255);
        Tween.To(() => _colour, SetColour, new Color32(255, 255, 255, 255), Seconds).SetEase(Ease.Linear).SetUpdate(TweenUpdateType.Fixed);
    }

    private void SetColour(Color32 colour)
    {
        _colour = colour;
        meshRenderer?.material?.SetColor(ColourName, colour);
    }
}
