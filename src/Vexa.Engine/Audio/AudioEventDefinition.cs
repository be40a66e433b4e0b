namespace Vexa.Engine;

/// <summary>
/// One event of the audio project: its name and id, the banks that hold it, the clip it plays (content address), the
/// volume category whose parameter and state group it follows, and whether it loops.
/// </summary>
public sealed record AudioEventDefinition(string Name, uint Id, IReadOnlyList<string> Banks, string Clip, string Category, bool Loop);
