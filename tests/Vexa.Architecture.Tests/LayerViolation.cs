namespace Vexa.Architecture.Tests;

/// <summary>A file that uses a type of a layer it may not use, or that lies in no layer.</summary>
public sealed record LayerViolation(string File, string? UsedFile, string Reason)
{
    public override string ToString() => UsedFile is null ? $"{File}: {Reason}" : $"{File} uses {UsedFile}: {Reason}";
}
