namespace Vexa.Client.Framework;

/// <summary>
/// An event raised with 5 typed arguments whose listeners take them as one argument array.
/// </summary>
public class ModuleEvent<T1, T2, T3, T4, T5> : ArrayArgumentEvent
{
    public ModuleEvent() : base(5)
    {
    }

    public void Invoke(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        var args = BeginRaise();
        try
        {
            args[0] = arg1;
            args[1] = arg2;
            args[2] = arg3;
            args[3] = arg4;
            args[4] = arg5;
            Raise(args);
        }
        finally
        {
            EndRaise();
        }
    }
}
