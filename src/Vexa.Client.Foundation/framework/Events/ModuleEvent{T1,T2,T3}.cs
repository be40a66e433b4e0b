namespace Vexa.Client.Framework;

/// <summary>An event whose listeners take 3 typed arguments.</summary>
public class ModuleEvent<T1, T2, T3> : ModuleEventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        foreach (var listener in Listeners)
        {
            listener(arg1, arg2, arg3);
        }
    }
}
