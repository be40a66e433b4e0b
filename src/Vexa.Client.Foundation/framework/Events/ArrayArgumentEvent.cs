namespace Vexa.Client.Framework;

/// <summary>
/// Base of the events of five to seven arguments, whose listeners get the arguments as one
/// array. The array is made once and reused by every raise; only a raise from inside one
/// of its own listeners gets an array of its own, so the outer raise's remaining listeners
/// still read the outer arguments.
/// </summary>
public abstract class ArrayArgumentEvent : ModuleEventBase<Action<object?[]>>
{
    private readonly object?[] m_Params;
    private int _raiseDepth;

    protected ArrayArgumentEvent(int argumentCount) => m_Params = new object?[argumentCount];

    /// <summary>The array for the raise that begins now; pair every call with <see cref="EndRaise"/>.</summary>
    protected object?[] BeginRaise() =>
        _raiseDepth++ == 0 ? m_Params : new object?[m_Params.Length];

    protected void EndRaise() => _raiseDepth--;

    protected void Raise(object?[] args)
    {
        foreach (var listener in Listeners)
        {
            listener(args);
        }
    }
}
