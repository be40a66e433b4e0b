namespace Vexa.Client.UI;

/// <summary>One entry of the page history: the page's resource path (its registry name) and the scene that holds it.</summary>
public sealed record UIPageTrack(string name, string scene);
