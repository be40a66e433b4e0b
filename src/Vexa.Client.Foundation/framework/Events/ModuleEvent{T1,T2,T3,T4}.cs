namespace Vexa.Client.Framework;

/// <summary>An event whose listeners take 4 typed arguments.</summary>
public class ModuleEvent<T1, T2, T3, T4> : ModuleEventBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in Listeners)
        {
            listener(arg1, arg2, arg3, arg4);
        }
    }
}
