namespace Vexa.Client.Framework;

/// <summary>An event whose listeners take 1 typed argument.</summary>
public class ModuleEvent<T1> : ModuleEventBase<Action<T1>>
{
    public void Invoke(T1 arg1)
    {
        foreach (var listener in Listeners)
        {
            listener(arg1);
        }
    }
}
