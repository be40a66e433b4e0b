namespace Vexa.Engine;

/// <summary>A reference to an event of the audio project, as scene components hold it: its name and numeric id.</summary>
public sealed record AudioEventReference(string Name, uint Id);
