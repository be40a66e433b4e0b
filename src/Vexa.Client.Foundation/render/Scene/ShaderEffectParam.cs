using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>One shader show: the float it animates, from where to where, over how long and with which ease.</summary>
public sealed class ShaderEffectParam
{
    public E_ShaderShowType ShowType;
    public float InitValue;
    public float ToValue = 1f;
    public float Time = 1f;
    public Ease Curve = Ease.Linear;
}
