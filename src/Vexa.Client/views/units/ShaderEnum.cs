namespace Vexa.Client.Views;

/// <summary>Shader changes that skills count per unit; only <see cref="Freeze"/> changes a material.</summary>
public enum ShaderEnum
{
    Freeze = 1,
    RedPatches = 2,
    Drench = 3,
    Crazy = 4,
}
