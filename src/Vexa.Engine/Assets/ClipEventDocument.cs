namespace Vexa.Engine;

/// <summary>One named moment of a ".anim" file, in seconds.</summary>
internal sealed class ClipEventDocument
{
    public float Time { get; init; }

    public string Name { get; init; } = string.Empty;
}
