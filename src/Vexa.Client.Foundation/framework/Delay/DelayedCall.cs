using System.Collections;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// A delayed call run as a routine of the component that starts it, so it ends with that component; a failing call
/// is handed to the given report instead of ending the routine's frame.
/// </summary>
public static class DelayedCall
{
    public static IEnumerator After(float delay, DelayFunction function, object?[]? args, Action<Exception> failed)
    {
        yield return new WaitSeconds(delay);
        try
        {
            function(args);
        }
        catch (Exception e)
        {
            failed(e);
        }
    }
}
