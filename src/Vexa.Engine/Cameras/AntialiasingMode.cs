namespace Vexa.Engine;

/// <summary>Edge smoothing run over a camera's finished picture.</summary>
public enum AntialiasingMode
{
    None = 0,
    FastApproximateAntialiasing = 1,
}
