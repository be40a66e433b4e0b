namespace Vexa.Bench.World;

/// <summary>
/// One timed arrival of the crowd probe: its times, its collections and their pause, its bytes per unit, and the
/// longest frame of the departure after it; beside them a paced frame's and a steady frame's cost per unit standing.
/// </summary>
internal readonly record struct CrowdArrivalMeasure(TimeSpan Total, int Frames, TimeSpan Longest, int Collections, TimeSpan Paused, long AllocatedPerUnit,
    long KeptPerUnit, TimeSpan LongestDeparture)
{
    /// <summary>Nanoseconds a paced frame of the arrival costs for each unit already standing.</summary>
    public double PacedPerStanding { get; init; }

    /// <summary>Nanoseconds a steady frame costs for each unit standing.</summary>
    public double SteadyPerStanding { get; init; }
}
