namespace Vexa.Bench.World;

/// <summary>
/// One timed arrival of the crowd probe: its times, its collections and their pause, its bytes per unit, and the
/// longest frame of the departure after it; beside them a steady frame's cost per unit standing.
/// </summary>
internal readonly record struct CrowdArrivalMeasure(TimeSpan Total, int Frames, TimeSpan Longest, int Collections, TimeSpan Paused, long AllocatedPerUnit,
    long KeptPerUnit, TimeSpan LongestDeparture)
{
    /// <summary>Nanoseconds a steady frame costs for each unit standing.</summary>
    public double SteadyPerStanding { get; init; }
}
