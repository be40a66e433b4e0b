namespace Vexa.Client.Services;

/// <summary>The timeline object every row plays as unless the service maps its path to another.</summary>
public sealed class CommonTimeline : BaseTimeline;
