/*
 * Walks an object graph recursively: the public Copy starts an empty map from source to copy, and
 * the private one handles null, kept types and objects already copied before it descends into
 * array elements or fields. Each map entry is made before the descent, which is what ends the
 * recursion on a cycle.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace SkillEditor;

/// <summary>
/// Copies a record with everything it refers to, field by field, whatever a text form would carry: shared references
/// stay shared and cycles stay cycles. Texts, delegates, types and reflection objects are kept, not copied.
/// </summary>
internal static class ObjectGraphCopy
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one class level; the loop over base types then reaches
    /// inherited private fields, without visiting a field twice.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keys are compared by identity, so two equal but distinct records get separate copies.
    /// </summary>
    public static object? Copy(object? source) => Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static object? Copy(object? source, Dictionary<object, object> copies)
    {
        if (source is null)
        {
            return null;
        }
        Type type = source.GetType();
        if (IsKept(type))
        {
            return source;
        }
        if (!type.IsValueType && copies.TryGetValue(source, out object? made))
        {
            return made;
        }
        if (source is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, LengthsOf(array));
            copies[source] = copy;
            foreach (int[] index in Indexes(array))
            {
                copy.SetValue(Copy(array.GetValue(index), copies), index);
            }
            return copy;
        }
        // No constructor or initializer runs, so types without a parameterless constructor work
        // too.
        object result = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType)
        {
            copies[source] = result;
        }
        for (Type? level = type; level is not null; level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(InstanceFields))
            {
                field.SetValue(result, Copy(field.GetValue(source), copies));
            }
        }
        return result;
    }

    private static bool IsKept(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal)
        || typeof(Delegate).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type);

    private static int[] LengthsOf(Array array) => Enumerable.Range(0, array.Rank).Select(array.GetLength).ToArray();

    private static IEnumerable<int[]> Indexes(Array array)
    {
        if (array.Length == 0)
        {
            yield break;
        }
        int[] index = new int[array.Rank];
        while (true)
        {
            // A clone is handed out because the loop goes on changing its own array.
            yield return (int[])index.Clone();
            int dimension = array.Rank - 1;
            // Counts like an odometer, last dimension first: for lengths 2 and 3, index 0,2 rolls
            // over to 1,0, and after 1,2 the dimension drops to -1 and the walk ends.
            while (dimension >= 0 && ++index[dimension] == array.GetLength(dimension))
            {
                index[dimension] = 0;
                dimension--;
            }
            if (dimension < 0)
            {
                yield break;
            }
        }
    }
}
