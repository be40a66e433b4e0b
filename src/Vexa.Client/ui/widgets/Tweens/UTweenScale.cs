using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Scales its element between the configured scales; each play jumps to its start first.</summary>
[TemplateComponent]
public sealed class UTweenScale : UTweenBetween
{
    public UTweenScale()
    {
        from = Vector3.One;
        to = Vector3.One;
    }

    public override Vector3 value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public override Tween Play() =>
        WithCallback(Tween.To(() => value, s => value = s, to, during).SetTarget(Transform));
}
