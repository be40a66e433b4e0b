using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Shows the screen size and the scale of a UI particle view once, when it starts.</summary>
[TemplateComponent]
public sealed class ScreenEffectDebug : Component
{
    public Label? UITex;
    public UIParticle? uiParticle;

    protected override void OnStart()
    {
        if (UITex is null)
        {
            return;
        }
        var scale = uiParticle?.Scale3D ?? System.Numerics.Vector3.One;
        UITex.Value = string.Create(CultureInfo.InvariantCulture, $"({Screen.Width},{Screen.Height})({scale.X},{scale.Y})");
    }
}
