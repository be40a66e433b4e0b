using System.Collections.Concurrent;
using System.Reflection;

namespace Vexa.Client.Net;

/// <summary>The public instance fields of a record type in their declared order, looked up once per type.</summary>
internal static class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static FieldInfo[] Of(Type type) => Fields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray());
}
