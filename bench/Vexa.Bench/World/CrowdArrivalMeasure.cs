namespace Vexa.Bench.World;

/// <summary>One timed arrival of the crowd probe: its times, its collections and their pause, and its bytes per unit.</summary>
internal readonly record struct CrowdArrivalMeasure(TimeSpan Total, int Frames, TimeSpan Longest, int Collections, TimeSpan Paused, long AllocatedPerUnit, long KeptPerUnit);
