using System.Reflection;
using Google.Protobuf;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Resources;

/// <summary>
/// The records that scripts are handed to read: the rows and tables the configuration service's reachable members
/// answer (and the records they hold), and every protocol record. Scripts read their fields and never change them.
/// </summary>
public static class LuaRecordBindings
{
    /// <summary>The record bindings, after every binding of its own that a class has.</summary>
    public static IReadOnlyList<LuaBinding> Catalogue(IReadOnlyCollection<string> configurationInternals) =>
    [
        .. ConfigurationRecords(configurationInternals).Select(type => new LuaBinding(type) { ReadOnlyValues = true }),
        new(typeof(IMessage)) { ReadOnlyValues = true },
    ];

    /// <summary>
    /// The configuration's own record types that the service's members scripts reach answer, and those their fields
    /// and properties hold, found through lists, maps, arrays and nullable values.
    /// </summary>
    public static IReadOnlyList<Type> ConfigurationRecords(IReadOnlyCollection<string> configurationInternals)
    {
        var service = typeof(LocalDataManager);
        var found = new HashSet<Type>();
        var pending = new Queue<Type>(service.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(member => !configurationInternals.Contains(member.Name))
            .SelectMany(AnsweredTypes));
        while (pending.TryDequeue(out var type))
        {
            foreach (var record in RecordsIn(type, service.Assembly).Where(found.Add))
            {
                foreach (var held in record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.FieldType)
                    .Concat(record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.PropertyType)))
                {
                    pending.Enqueue(held);
                }
            }
        }

        found.Remove(service);
        return [.. found.OrderBy(type => type.FullName, StringComparer.Ordinal)];
    }

    private static IEnumerable<Type> AnsweredTypes(MemberInfo member) => member switch
    {
        PropertyInfo property => [property.PropertyType],
        MethodInfo { IsSpecialName: false } method => [method.ReturnType],
        FieldInfo field => [field.FieldType],
        _ => [],
    };

    // The record types of the configuration's assembly a value of the type holds: itself, its elements, its type arguments.
    private static IEnumerable<Type> RecordsIn(Type type, Assembly configuration)
    {
        if (type.IsArray)
        {
            return RecordsIn(type.GetElementType()!, configuration);
        }

        if (type.IsGenericType)
        {
            var arguments = type.GetGenericArguments().SelectMany(argument => RecordsIn(argument, configuration));
            return type.Assembly == configuration && !type.IsValueType ? arguments.Prepend(type.GetGenericTypeDefinition()) : arguments;
        }

        return type.Assembly == configuration && !type.IsEnum && !type.IsPrimitive && !typeof(Delegate).IsAssignableFrom(type) ? [type] : [];
    }
}
