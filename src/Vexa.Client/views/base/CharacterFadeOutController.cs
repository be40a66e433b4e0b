using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The fade effect of a character: a start or stop request is taken at the next frame.</summary>
[TemplateComponent]
public sealed class CharacterFadeOutController : Component
{
    public bool IfBeginVFX;
    public bool IfStopVFX;

    /// <summary>The fade effect runs.</summary>
    public bool IsFading { get; private set; }

    protected override void OnUpdate()
    {
        if (IfBeginVFX)
        {
            IfBeginVFX = false;
            IsFading = true;
        }

        if (IfStopVFX)
        {
            IfStopVFX = false;
            IsFading = false;
        }
    }
}
