using System.Reflection;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>
/// The library calls that read or change state the whole process shares without a static field of ours: environment
/// variables, the local time zone, the console, the working folder, the persistent data folder.
/// </summary>
internal static class ProcessSettings
{
    public const string EnvironmentVariables = "environment variables";
    public const string LocalTimeZone = "local time zone";
    public const string Console = "console";
    public const string WorkingFolder = "working folder";
    public const string DataFolder = "persistent data folder";

    private static readonly Dictionary<(string Type, string Member), (string State, StateAccess Access)> Calls = new()
    {
        [("System.Environment", "SetEnvironmentVariable")] = (EnvironmentVariables, StateAccess.Write),
        [("System.Environment", "GetEnvironmentVariable")] = (EnvironmentVariables, StateAccess.Read),
        [("System.Environment", "GetEnvironmentVariables")] = (EnvironmentVariables, StateAccess.Read),
        [("System.TimeZoneInfo", "ClearCachedData")] = (LocalTimeZone, StateAccess.Write),
        [("System.TimeZoneInfo", "get_Local")] = (LocalTimeZone, StateAccess.Read),
        [("System.TimeZoneInfo", "ConvertTime")] = (LocalTimeZone, StateAccess.Read),
        [("System.TimeZoneInfo", "ConvertTimeFromUtc")] = (LocalTimeZone, StateAccess.Read),
        [("System.TimeZoneInfo", "ConvertTimeToUtc")] = (LocalTimeZone, StateAccess.Read),
        [("System.DateTime", "get_Now")] = (LocalTimeZone, StateAccess.Read),
        [("System.DateTime", "get_Today")] = (LocalTimeZone, StateAccess.Read),
        [("System.DateTime", "ToLocalTime")] = (LocalTimeZone, StateAccess.Read),
        [("System.DateTime", "ToUniversalTime")] = (LocalTimeZone, StateAccess.Read),
        [("System.DateTimeOffset", "get_Now")] = (LocalTimeZone, StateAccess.Read),
        [("System.DateTimeOffset", "ToLocalTime")] = (LocalTimeZone, StateAccess.Read),
        [("System.Console", "SetOut")] = (Console, StateAccess.Write),
        [("System.Console", "SetError")] = (Console, StateAccess.Write),
        [("System.Console", "SetIn")] = (Console, StateAccess.Write),
        [("System.Console", "get_Out")] = (Console, StateAccess.Read),
        [("System.Console", "get_Error")] = (Console, StateAccess.Read),
        [("System.Console", "Write")] = (Console, StateAccess.Read),
        [("System.Console", "WriteLine")] = (Console, StateAccess.Read),
        [("System.IO.Directory", "SetCurrentDirectory")] = (WorkingFolder, StateAccess.Write),
        [("System.Environment", "set_CurrentDirectory")] = (WorkingFolder, StateAccess.Write),
        [("Vexa.Engine.DataFolder", "get_Path")] = (DataFolder, StateAccess.Write),
    };

    /// <summary>
    /// Calls after which nothing else may run beside the caller: the process-wide memory figures see every thread's
    /// allocations.
    /// </summary>
    private static readonly HashSet<(string Type, string Member)> ProcessWideFigures =
    [
        ("System.GC", "GetTotalMemory"),
        ("System.GC", "GetTotalAllocatedBytes"),
        ("System.GC", "CollectionCount"),
        ("System.GC", "GetGCMemoryInfo"),
    ];

    /// <summary>
    /// Calls that can reach any state, which no scan of the calling code sees: reflection on members and the script
    /// engine, whose scripts call the client's members by name.
    /// </summary>
    private static readonly HashSet<(string Type, string Member)> ReachAnything =
    [
        ("System.Reflection.FieldInfo", "GetValue"),
        ("System.Reflection.FieldInfo", "SetValue"),
        ("System.Reflection.PropertyInfo", "GetValue"),
        ("System.Reflection.PropertyInfo", "SetValue"),
        ("System.Reflection.MethodBase", "Invoke"),
        ("System.Reflection.MethodInfo", "Invoke"),
        ("System.Reflection.ConstructorInfo", "Invoke"),
        ("System.Type", "InvokeMember"),
        ("NLua.Lua", "DoString"),
        ("NLua.Lua", "DoFile"),
        ("NLua.Lua", "LoadString"),
        ("NLua.Lua", "LoadFile"),
        ("NLua.LuaFunction", "Call"),
    ];

    /// <param name="name">The variable's name where the call site names it with a constant, else null (any variable).</param>
    public static (string State, StateAccess Access)? StateOf(MethodBase method, string? name)
    {
        if (!Calls.TryGetValue(Key(method), out var found))
        {
            return null;
        }
        bool namesOne = found.State == EnvironmentVariables && name is not null && method.Name != "GetEnvironmentVariables";
        return namesOne ? (EnvironmentVariable(name!), found.Access) : found;
    }

    /// <summary>The state of one environment variable; a call that names none touches <see cref="EnvironmentVariables"/>.</summary>
    public static string EnvironmentVariable(string name) => $"environment variable {name}";

    public static bool ReadsProcessWideFigures(MethodBase method) => ProcessWideFigures.Contains(Key(method));

    public static bool ReachesAnything(MethodBase method) => ReachAnything.Contains(Key(method));

    private static (string, string) Key(MethodBase method) => (method.DeclaringType?.FullName ?? "", method.Name);
}
