using SGF;

namespace Vexa.Client.App;

/// <summary>
/// Runs start-up steps in their order. A step that throws is logged with its name and the rest still run,
/// so one broken service cannot keep the player from the login screen.
/// </summary>
public static class BootSequence
{
    private const string Tag = "Boot";

    /// <summary>Runs every step; answers the names of the steps that failed, in order.</summary>
    public static IReadOnlyList<string> Run(IEnumerable<BootStep> steps)
    {
        var failed = new List<string>();
        foreach (var step in steps)
        {
            try
            {
                step.Run();
            }
            catch (Exception e)
            {
                failed.Add(step.Name);
                Debuger.LogError(Tag, step.Name + " failed: " + e.GetType().Name + ": " + e.Message);
            }
        }

        return failed;
    }
}
