namespace Vexa.Client.Framework;

/// <summary>An event whose listeners take 2 typed arguments.</summary>
public class ModuleEvent<T1, T2> : ModuleEventBase<Action<T1, T2>>
{
    public void Invoke(T1 arg1, T2 arg2)
    {
        foreach (var listener in Listeners)
        {
            listener(arg1, arg2);
        }
    }
}
