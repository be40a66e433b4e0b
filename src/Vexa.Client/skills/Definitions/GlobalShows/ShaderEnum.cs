namespace Vexa.Client.Skills;

/// <summary>The material looks a shader-change buff show can give a unit.</summary>
public enum ShaderEnum
{
    None = 0,
    Freeze = 1,
    RedPatches = 2,
    Drench = 3,
    Crazy = 4,
}
