using System.Reflection;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// The writable static fields and properties of some classes, taken now and put back on dispose, so
/// that a test whose scripts write them (events replaced, switches turned) leaves other tests as it found them.
/// </summary>
internal sealed class StaticStateSnapshot : IDisposable
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private readonly List<Action> _restore = [];

    public StaticStateSnapshot(IEnumerable<Type> types)
    {
        foreach (var type in types.Distinct().Where(t => !t.ContainsGenericParameters))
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
            restore();
    }
}
