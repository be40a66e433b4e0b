namespace Vexa.Client.DevTools;

/// <summary>The text of a <see cref="MorvikMessage"/>.</summary>
public sealed class MorvikContent
{
    public string? content { get; set; }
}
