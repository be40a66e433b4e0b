using System.Reflection;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// An event of a system object or class as a script holds it: the script adds its functions as handlers and removes
/// them again (the same function given again is the same handler).
/// </summary>
public sealed class ScriptEvent
{
    private readonly EventInfo _event;
    private readonly object? _owner;
    private readonly Func<LuaFunction, Type, Delegate?> _handlerOf;

    internal ScriptEvent(EventInfo info, object? owner, Func<LuaFunction, Type, Delegate?> handlerOf)
    {
        _event = info;
        _owner = owner;
        _handlerOf = handlerOf;
    }

    public void Add(LuaFunction handler) => _event.AddMethod!.Invoke(_owner, [HandlerOf(handler)]);

    public void Remove(LuaFunction handler) => _event.RemoveMethod!.Invoke(_owner, [HandlerOf(handler)]);

    private Delegate HandlerOf(LuaFunction handler) =>
        _handlerOf(handler, _event.EventHandlerType!) ?? throw new InvalidOperationException($"a script function cannot handle '{_event.Name}'");
}
