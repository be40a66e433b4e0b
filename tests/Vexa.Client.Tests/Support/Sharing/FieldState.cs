using System.Collections.Immutable;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>
/// Tells whether an instruction's use of a static field touches state that tests could share, and how. Constants,
/// the compiler's lambda caches, per-thread fields, a type's own initialisation and read-only fields of values that
/// cannot change are not state; reading a field that holds a changeable object counts as writing it.
/// </summary>
internal static class FieldState
{
    private static readonly HashSet<Type> Unchangeable =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid), typeof(object),
        typeof(Uri), typeof(Version),
    ];

    /// <summary>Library types whose shared instances are safe on any thread.</summary>
    private static readonly Type[] SafeBases =
    [
        typeof(Type), typeof(Regex), typeof(Encoding), typeof(StringComparer), typeof(System.Globalization.CultureInfo), typeof(System.Net.IPAddress),
    ];

    private static readonly Dictionary<Type, bool> ValueTypes = [];

    /// <param name="ours">Whether the field's assembly is one of ours; a library's read-only static fields hold
    /// instances it shares by design (a default resolver, an address), safe on any thread.</param>
    public static StateAccess Of(FieldInfo field, OpCode code, MethodBase user, bool ours)
    {
        if (!field.IsStatic || field.IsLiteral || IsCompilerCache(field) || IsPerThread(field) || IsOwnInitialisation(field, user) || (!ours && field.IsInitOnly))
        {
            return StateAccess.None;
        }

        bool unchangeable = IsUnchangeable(field.FieldType);
        if (code == OpCodes.Stsfld || code == OpCodes.Ldsflda)
        {
            return field.IsInitOnly && code == OpCodes.Ldsflda && unchangeable ? StateAccess.None : StateAccess.Write;
        }
        if (code != OpCodes.Ldsfld)
        {
            return StateAccess.None;
        }
        if (unchangeable)
        {
            return field.IsInitOnly ? StateAccess.None : StateAccess.Read;
        }
        return StateAccess.Write;
    }

    /// <summary>A value that cannot be changed once made: its holder changes only by storing another.</summary>
    public static bool IsUnchangeable(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || Unchangeable.Contains(type) || typeof(Delegate).IsAssignableFrom(type)
            || SafeBases.Any(safe => safe.IsAssignableFrom(type)))
        {
            return true;
        }
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(Nullable<>))
            {
                return IsUnchangeable(type.GetGenericArguments()[0]);
            }
            if (definition.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" || definition == typeof(ImmutableArray<>))
            {
                return type.GetGenericArguments().All(IsUnchangeable);
            }
        }
        if (type.Namespace == typeof(Vector3).Namespace && type.IsValueType)
        {
            return true;
        }
        return type.IsValueType && !type.IsGenericParameter && IsUnchangeableValue(type);
    }

    private static bool IsUnchangeableValue(Type type)
    {
        lock (ValueTypes)
        {
            if (ValueTypes.TryGetValue(type, out bool known))
            {
                return known;
            }
            ValueTypes[type] = false;
            bool all = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .All(f => f.FieldType == type || IsUnchangeable(f.FieldType));
            ValueTypes[type] = all;
            return all;
        }
    }

    private static bool IsCompilerCache(FieldInfo field) =>
        field.Name.StartsWith("<>", StringComparison.Ordinal)
        || field.DeclaringType is null
        || field.DeclaringType.Name.StartsWith('<')
        || field.DeclaringType.IsDefined(typeof(CompilerGeneratedAttribute), false);

    private static bool IsPerThread(FieldInfo field) =>
        field.IsDefined(typeof(ThreadStaticAttribute), false)
        || field.FieldType is { IsGenericType: true } type && (type.GetGenericTypeDefinition() == typeof(AsyncLocal<>) || type.GetGenericTypeDefinition() == typeof(ThreadLocal<>));

    private static bool IsOwnInitialisation(FieldInfo field, MethodBase user) =>
        user is ConstructorInfo { IsStatic: true } && user.DeclaringType == field.DeclaringType;
}
