using SGF;

namespace Vexa.Client.Resources;

/// <summary>Runs a caller's callback so that its failure is logged instead of stopping the service that answers.</summary>
internal static class CallbackGuard
{
    public static void Run(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debuger.LogError($"{what} failed: {e}");
        }
    }
}
