namespace Vexa.Engine;

/// <summary>What a pass clears in its target before it runs.</summary>
[Flags]
public enum ClearFlag
{
    None = 0,
    Color = 1,
    Depth = 2,
    Stencil = 4,
    All = Color | Depth | Stencil,
}
