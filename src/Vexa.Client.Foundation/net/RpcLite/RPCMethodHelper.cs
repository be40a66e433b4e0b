using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A handler held under its name; calls it with the decoded arguments and the caller.</summary>
public class RPCMethodHelper
{
    public string name;
    public Delegate method;

    public RPCMethodHelper(string name, RPCMethod method)
        : this(name, (Delegate)method)
    {
    }

    protected RPCMethodHelper(string name, Delegate method)
    {
        this.name = name;
        this.method = method;
        // Every handler type ends with the caller's end point, which is no argument of the call.
        ArgumentCount = method.GetType().GetMethod(nameof(RPCMethod.Invoke))!.GetParameters().Length - 1;
    }

    /// <summary>How many call arguments the handler takes before the caller's end point.</summary>
    public int ArgumentCount { get; }

    public virtual void Invoke(IReadOnlyList<object?> args, IPEndPoint? target) => ((RPCMethod)method)(target);

    /// <exception cref="ArgumentException">Fewer arguments than the handler takes.</exception>
    protected static void NeedArguments(IReadOnlyList<object?> args, int count)
    {
        if (args.Count < count)
        {
            throw new ArgumentException($"the handler takes {count} arguments, the call has {args.Count}");
        }
    }

    /// <summary>Argument i as the handler's parameter type; none stays none (the type's default).</summary>
    /// <exception cref="InvalidCastException">The value is of another type.</exception>
    protected static T Arg<T>(IReadOnlyList<object?> args, int i) => args[i] is null ? default! : (T)args[i]!;
}
