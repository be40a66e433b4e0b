namespace ProtoMsg;

/// <summary>The hero record as the world manager and the preloaders read it.</summary>
public sealed partial class HeroMD
{
    /// <summary>The hero's job, or 0 (no job) for a value below 1.</summary>
    public int JobOrNone => Job < 1 ? 0 : Job;
}
