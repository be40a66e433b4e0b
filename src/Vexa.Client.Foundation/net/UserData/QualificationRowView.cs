namespace Vexa.Client.Net;

/// <summary>An aptitude step: the level it needs, the aptitude ids with their maxima at the same positions, and the star it needs.</summary>
public sealed record QualificationRowView(int LevelGrade, IReadOnlyList<int> QualiFications, IReadOnlyList<int> Value_max, int Star);
