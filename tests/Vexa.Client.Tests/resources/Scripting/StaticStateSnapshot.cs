using System.Reflection;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// The writable static fields and properties of some classes and of the classes they derive from
/// (so a service's or scene singleton's instance too), taken now and put back on dispose, so that a
/// test whose scripts write them (events replaced, switches turned, services released) leaves other
/// tests as it found them.
/// </summary>
internal sealed class StaticStateSnapshot : IDisposable
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private readonly List<Action> _restore = [];

    public StaticStateSnapshot(IEnumerable<Type> types)
    {
        var classes = types.SelectMany(ClassChain).Where(t => !t.ContainsGenericParameters && t.Assembly != typeof(object).Assembly).Distinct();
        foreach (var type in classes)
        {
            foreach (var field in type.GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly))
            {
                var value = field.GetValue(null);
                _restore.Add(() => field.SetValue(null, value));
            }
            foreach (var property in type.GetProperties(Statics).Where(p => p is { CanRead: true, CanWrite: true } && p.GetIndexParameters().Length == 0))
            {
                var value = property.GetValue(null);
                _restore.Add(() => property.SetValue(null, value));
            }
        }
    }

    public void Dispose()
    {
        foreach (var restore in _restore)
        {
            restore();
        }
    }

    private static IEnumerable<Type> ClassChain(Type type)
    {
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            yield return current;
        }
    }
}
