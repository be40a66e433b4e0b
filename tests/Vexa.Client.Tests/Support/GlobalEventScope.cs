using System.Reflection;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// Puts every game-wide event's listeners back as they stood when it was made. Scripts cannot take back a listener
/// they added, so tests that run scripts drop them this way.
/// </summary>
internal sealed class GlobalEventScope : IDisposable
{
    private readonly List<(object Event, FieldInfo Listeners, object? Kept)> _kept = [];

    public GlobalEventScope()
    {
        foreach (var field in typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var moduleEvent = field.GetValue(null)!;
            var listeners = ListenersOf(moduleEvent.GetType());
            _kept.Add((moduleEvent, listeners, listeners.GetValue(moduleEvent)));
        }
    }

    public void Dispose()
    {
        foreach (var (moduleEvent, listeners, kept) in _kept)
        {
            listeners.SetValue(moduleEvent, kept);
        }
    }

    private static FieldInfo ListenersOf(Type eventType)
    {
        for (var type = eventType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ModuleEventBase<>))
            {
                return type.GetField("_listeners", BindingFlags.NonPublic | BindingFlags.Instance)!;
            }
        }

        throw new InvalidOperationException(eventType.Name + " keeps no listener list");
    }
}
