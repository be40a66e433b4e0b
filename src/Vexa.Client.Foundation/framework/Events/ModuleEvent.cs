namespace Vexa.Client.Framework;

/// <summary>An event whose listeners take one dynamically typed argument.</summary>
public class ModuleEvent : ModuleEventBase<Action<object?>>
{
    public void Invoke(object? arg)
    {
        foreach (var listener in Listeners)
        {
            listener(arg);
        }
    }
}
