namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>What a test class's code can reach of the process-wide state, through every call it makes.</summary>
/// <param name="States">Each static field or process setting reached, by name, and how.</param>
/// <param name="ReachesAnything">It reflects on members or runs scripts, which can reach state no scan sees.</param>
/// <param name="ReadsProcessWideFigures">It reads figures that every thread's work changes (the process's memory).</param>
internal sealed record ClassReach(IReadOnlyDictionary<string, StateAccess> States, bool ReachesAnything, bool ReadsProcessWideFigures)
{
    public bool IsFree => States.Count == 0 && !ReadsProcessWideFigures;
}
