namespace Vexa.Client.UI;

/// <summary>The names of the maps this version does not use, kept with the content for the build tools.</summary>
public sealed class UnuseMapsThisVersion
{
    public string[] removeName { get; set; } = [];
}
