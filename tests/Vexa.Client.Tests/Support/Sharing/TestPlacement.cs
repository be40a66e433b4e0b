using System.Reflection;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>
/// Decides where each test class of an assembly must run. Two classes conflict when they reach the same state and
/// one of them may change it; a class that conflicts with any other, or that reflects or runs scripts while reaching
/// any state, belongs in <see cref="SharedStateCollection"/>, and one that reads process-wide figures belongs in
/// <see cref="AloneInProcessCollection"/>. Every other class may run beside the rest.
/// </summary>
internal sealed class TestPlacement
{
    private const string ReflectionReach = "whatever reflection or a script reaches";

    private readonly Dictionary<Type, ClassReach> _reaches;
    private readonly Dictionary<Type, (string State, Type Other)?> _conflicts;

    public TestPlacement(Assembly tests, params Assembly[] followed)
    {
        Scan = new StaticStateScan([tests, .. followed]);
        _reaches = TestClasses(tests).ToDictionary(type => type, Scan.Reach);
        _conflicts = FirstConflicts(_reaches);
    }

    /// <summary>Places classes whose reach is already known.</summary>
    public TestPlacement(IReadOnlyDictionary<Type, ClassReach> reaches)
    {
        Scan = new StaticStateScan();
        _reaches = new(reaches);
        _conflicts = FirstConflicts(_reaches);
    }

    public StaticStateScan Scan { get; }

    public IReadOnlyCollection<Type> Classes => _reaches.Keys;

    public ClassReach ReachOf(Type testClass) => _reaches[testClass];

    /// <summary>The collection the class must run in, or null where it may run beside any other.</summary>
    public string? RequiredCollection(Type testClass) =>
        _reaches[testClass].ReadsProcessWideFigures ? AloneInProcessCollection.Name
        : _conflicts[testClass] is not null ? SharedStateCollection.Name
        : null;

    /// <summary>A state the class shares with another class, and that class; null for a class that shares none.</summary>
    public (string State, Type Other)? ConflictOf(Type testClass) => _conflicts[testClass];

    /// <summary>The collection the class's attribute names, or null.</summary>
    public static string? DeclaredCollection(Type testClass) =>
        testClass.GetCustomAttribute<CollectionAttribute>() is null
            ? null
            : testClass.GetCustomAttributesData().First(a => a.AttributeType == typeof(CollectionAttribute)).ConstructorArguments[0].Value as string;

    public static IEnumerable<Type> TestClasses(Assembly tests) =>
        tests.GetTypes().Where(type => type is { IsClass: true, IsAbstract: false }
            && type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => m.IsDefined(typeof(FactAttribute), true)));

    private static Dictionary<Type, (string, Type)?> FirstConflicts(Dictionary<Type, ClassReach> reaches)
    {
        var users = new Dictionary<string, List<(Type Class, StateAccess Access)>>();
        foreach (var (type, reach) in reaches)
        {
            foreach (var (state, access) in reach.States)
            {
                UsersOf(state).Add((type, access));
            }
        }
        // A call that names no environment variable may read or set any of them.
        var anyVariable = UsersOf(ProcessSettings.EnvironmentVariables);
        foreach (var (state, list) in users.Where(pair => pair.Key.StartsWith(ProcessSettings.EnvironmentVariable(""), StringComparison.Ordinal)))
        {
            list.AddRange(anyVariable);
        }

        var conflicts = reaches.Keys.ToDictionary(type => type, _ => ((string, Type)?)null);
        foreach (var (state, list) in users)
        {
            var writer = list.FirstOrDefault(user => user.Access.HasFlag(StateAccess.Write)).Class;
            if (writer is null)
            {
                continue;
            }
            var otherThanWriter = list.FirstOrDefault(user => user.Class != writer).Class;
            foreach (var (type, _) in list)
            {
                var other = type == writer ? otherThanWriter : writer;
                if (other is not null)
                {
                    conflicts[type] ??= (state, other);
                }
            }
        }

        // Reflection and scripts reach further than the scan sees: such a class may touch any state another class reaches.
        foreach (var reflecting in reaches.Where(pair => pair.Value.ReachesAnything).Select(pair => pair.Key))
        {
            foreach (var type in reaches.Where(pair => pair.Value.States.Count > 0 && pair.Key != reflecting).Select(pair => pair.Key))
            {
                conflicts[type] ??= (ReflectionReach, reflecting);
                conflicts[reflecting] ??= (ReflectionReach, type);
            }
        }
        return conflicts;

        List<(Type Class, StateAccess Access)> UsersOf(string state)
        {
            if (!users.TryGetValue(state, out var list))
            {
                users[state] = list = [];
            }
            return list;
        }
    }
}
