using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;

namespace Vexa.Client.Resources;

/// <summary>
/// The read-only views through which scripts see the lists and maps that read-only objects hold: a script reads their
/// items and never changes them. A collection keeps its one view while it lives, so a script sees the same object each
/// time it reads the member. Texts and other values are handed over as they are.
/// </summary>
internal sealed class ScriptReadOnlyViews
{
    private readonly ConditionalWeakTable<object, object> _views = [];
    private readonly Dictionary<Type, Func<object, object>?> _makers = [];

    public object? Of(object? value)
    {
        if (value is null or string || (value is not System.Collections.IList and not System.Collections.IDictionary))
        {
            return value;
        }

        if (_views.TryGetValue(value, out var view))
        {
            return view;
        }

        var type = value.GetType();
        if (!_makers.TryGetValue(type, out var maker))
        {
            _makers[type] = maker = MakerFor(type);
        }

        // A collection of no element type the views know is handed over as nothing rather than writable.
        if (maker is null)
        {
            return null;
        }

        view = maker(value);
        _views.AddOrUpdate(value, view);
        return view;
    }

    private static Func<object, object>? MakerFor(Type type)
    {
        if (Implemented(type, typeof(IDictionary<,>)) is { } map)
        {
            var viewType = typeof(ReadOnlyDictionary<,>).MakeGenericType(map.GetGenericArguments());
            return value => Activator.CreateInstance(viewType, value)!;
        }

        if (Implemented(type, typeof(IList<>)) is { } list)
        {
            var viewType = typeof(ReadOnlyCollection<>).MakeGenericType(list.GetGenericArguments());
            return value => Activator.CreateInstance(viewType, value)!;
        }

        return null;
    }

    private static Type? Implemented(Type type, Type generic) =>
        type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == generic);
}
