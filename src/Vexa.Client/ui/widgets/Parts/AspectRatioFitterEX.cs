using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>An aspect-ratio fitter that fits only when asked, so that a panel can size an element once and then leave it alone.</summary>
[TemplateComponent]
public sealed class AspectRatioFitterEX : AspectRatioFitter
{
    /// <summary>Fits the rectangle now.</summary>
    public new void SetDirty() => base.SetDirty();

    protected override void OnStart()
    {
    }

    protected override void OnUpdate()
    {
    }
}
