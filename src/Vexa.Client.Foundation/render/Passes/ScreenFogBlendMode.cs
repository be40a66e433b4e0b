namespace Vexa.Client.Render;

/// <summary>How the screen fog mixes with the picture.</summary>
public enum ScreenFogBlendMode
{
    Add = 0,
    Multiple = 1,
    Blend = 2,
}
