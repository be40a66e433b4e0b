namespace Vexa.Client.Tests.Services.Sound;

/// <summary>One event of a test index: its bank, name, clip length, category, looping and, when given, its id.</summary>
internal sealed record SoundEventSpec(string Bank, string Name, double Seconds = 0.3, string Category = "UI_volume", bool Loop = false, uint? Id = null);
