using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// Turns a script function into the callback type an operation takes. Calling the callback is a script
/// entry of its own: it runs through the bridge, within the script limits, and once the script state
/// is closed it does nothing. One factory per callback type is compiled and kept.
/// </summary>
internal sealed class ScriptCallbacks(ScriptCallbacks.Runner run)
{
    /// <summary>Runs a script function with the arguments as a script entry and answers its first result.</summary>
    public delegate object? Runner(LuaFunction function, object?[] arguments, Type resultType);

    private static readonly MethodInfo InvokeMethod = typeof(Callback).GetMethod(nameof(Callback.Invoke))!;

    private readonly Dictionary<Type, Func<Callback, Delegate>?> _factories = [];

    // The callbacks made so far that something still holds, by type: the same function given again gets the same
    // callback, so that an operation which removes a script's handler removes the one it added.
    private readonly Dictionary<Type, List<WeakReference<Callback>>> _made = [];
    private readonly ConditionalWeakTable<Callback, Delegate> _delegates = [];

    /// <summary>A callback of <paramref name="delegateType"/> that runs the function; null for a type whose parameters a script cannot fill (by reference).</summary>
    public Delegate? Create(Type delegateType, LuaFunction function)
    {
        if (!_factories.TryGetValue(delegateType, out var factory))
        {
            _factories[delegateType] = factory = FactoryFor(delegateType);
        }

        if (factory is null)
        {
            return null;
        }

        if (!_made.TryGetValue(delegateType, out var made))
        {
            _made[delegateType] = made = [];
        }

        if (Held(made, function) is { } again)
        {
            return again;
        }

        var callback = new Callback(run, function);
        var created = factory(callback);
        _delegates.Add(callback, created);
        made.Add(new WeakReference<Callback>(callback));
        return created;
    }

    // The callback already made for the function, forgetting on the way those that nothing holds any more.
    private Delegate? Held(List<WeakReference<Callback>> made, LuaFunction function)
    {
        Delegate? found = null;
        made.RemoveAll(entry =>
        {
            if (!entry.TryGetTarget(out var callback))
            {
                return true;
            }

            if (found is null && callback.Function.Equals(function) && _delegates.TryGetValue(callback, out var held))
            {
                found = held;
            }

            return false;
        });
        return found;
    }

    // (callback) => (a, b, …) => (R)callback.Invoke(new object[] { a, b, … }, typeof(R))
    private static Func<Callback, Delegate>? FactoryFor(Type delegateType)
    {
        var signature = delegateType.GetMethod("Invoke");
        if (signature is null || signature.GetParameters().Any(p => p.ParameterType.IsByRef) || signature.ReturnType.IsByRef)
        {
            return null;
        }

        var callback = Expression.Parameter(typeof(Callback), "callback");
        var parameters = signature.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var arguments = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        Expression body = Expression.Call(callback, InvokeMethod, arguments, Expression.Constant(signature.ReturnType, typeof(Type)));
        body = signature.ReturnType == typeof(void) ? body : Expression.Convert(body, signature.ReturnType);
        var inner = Expression.Lambda(delegateType, body, parameters);
        return Expression.Lambda<Func<Callback, Delegate>>(inner, callback).Compile();
    }

    /// <summary>One script function behind a callback.</summary>
    public sealed class Callback(Runner run, LuaFunction function)
    {
        public LuaFunction Function => function;

        public object? Invoke(object?[] arguments, Type resultType) => run(function, arguments, resultType);
    }
}
