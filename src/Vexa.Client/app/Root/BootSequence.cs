using SGF;

namespace Vexa.Client.App;

/// <summary>
/// Runs start-up steps in their order: either every step, a step that throws being logged with its name, or up to
/// the first step that throws, which ends the run. A failure is logged with its stack, as an uncaught one would be.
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
                Debuger.LogError(Tag, step.Name + " failed: " + e.GetType().Name + ": " + e.Message + "\n" + e.StackTrace);
            }
        }

        return failed;
    }

    /// <summary>Runs the steps up to the first that throws, which is logged; answers its name, or null when all ran.</summary>
    public static string? RunUntilFailure(IEnumerable<BootStep> steps)
    {
        foreach (var step in steps)
        {
            try
            {
                step.Run();
            }
            catch (Exception e)
            {
                Debuger.LogError(Tag, step.Name + " failed: " + e.GetType().Name + ": " + e.Message + "; the boot ends here\n" + e.StackTrace);
                return step.Name;
            }
        }

        return null;
    }
}
