namespace Vexa.Client.Skills;

/// <summary>The settings of a shader-change buff show.</summary>
public sealed class GlobalShowBUFF_ShaderChange
{
    public ShaderEnum ShaderEnum { get; set; }
}
