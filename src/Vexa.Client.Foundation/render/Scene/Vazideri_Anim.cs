using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Passes an animated texture transform to the material of an interface image each frame.</summary>
[TemplateComponent]
public sealed class Vazideri_Anim : Component
{
    public Image? img;
    public Vector4 MaskPlusTex_ST;

    public void UpdateW(float w) => MaskPlusTex_ST.W = w;

    protected override void OnUpdate() => img?.Material?.SetVector("_MaskPlusTex_ST", MaskPlusTex_ST);
}
