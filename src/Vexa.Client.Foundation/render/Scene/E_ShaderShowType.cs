namespace Vexa.Client.Render;

/// <summary>The material float a shader show animates; the name is the float's.</summary>
public enum E_ShaderShowType
{
    _Clip = 0,
    _Alpha = 1,
}
