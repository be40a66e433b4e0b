using System.Reflection;
using NLua.Exceptions;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// Every operation, field and property bound to scripts, called from Lua with random and hostile
/// values: nil, wrong types, NUL characters, huge texts, negative and huge numbers, tables that fail
/// when read, callbacks that fail or never end. Whatever comes back, it comes back as a script value
/// or a script error: nothing else leaves the bridge and the process lives on; and most operations
/// do answer when their values happen to fit.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptFuzzTests : IDisposable
{
    private const int CallsPerForm = 6;

    // Values by kind: the kinds of an operation's parameters pick from their own pool most of the
    // time, so that hostile values of the right type reach the operation itself.
    private const string Driver = """
        local huge = string.rep("x", 1024 * 1024)
        local failing = setmetatable({}, { __index = function() error("a table that fails") end, __len = function() error("no length") end })
        local objects = ...
        local pools = {
            s = { "", "a", "a\0b", "../../../../etc/passwd", "LuaScripts/Global", "{0}{1}{99}", "\xff\xfe\xfd", "TaskModule", "config/x", "Battle", huge },
            n = { 0, 1, -1, 2^31, -2^31 - 1, math.maxinteger, math.mininteger, 2^53 + 1, 0.5, -0.0, 1/0, -1/0, 0/0, 1e308, 5002 },
            b = { true, false },
            t = { {}, {1, 2, 3}, {"a", "b"}, failing, {1, "x", {}} },
            f = { function() end, function() error("a failing callback") end, function() while true do end end, function(...) return ... end },
            o = objects,
        }
        local any = { coroutine.create(function() end) }
        -- In a fixed order: the order of pairs changes from run to run, and so would every draw from this pool.
        for _, kind in ipairs({ "s", "n", "b", "t", "f", "o" }) do
            local values = pools[kind]
            for i = 1, #values do any[#any + 1] = values[i] end
        end
        pools.a = any

        local function value(kind)
            local values = (kind ~= nil and math.random() < 0.85) and pools[kind] or any
            local i = math.random(#values + 1)
            if i > #values then return nil end
            return values[i]
        end

        answeredOperations = {}
        function probe(receiver, name, onClass, seed, kinds)
            math.randomseed(seed)
            local target = _G[receiver]
            local count = kinds and #kinds or math.random(0, 5)
            local args = {}
            for i = 1, count do args[i] = value(kinds and kinds:sub(i, i)) end
            if kinds == nil then pcall(function() target[name] = value() end) end
            local found, member = pcall(function() return target[name] end)
            if not found or type(member) ~= "function" then return end
            local answered
            if onClass then
                answered = pcall(member, table.unpack(args, 1, count))
            else
                answered = pcall(member, target, table.unpack(args, 1, count))
                pcall(member, value(), table.unpack(args, 1, count))
            end
            if answered then answeredOperations[receiver .. "." .. name] = true end
        end
        """;

    private readonly DataFolderScope _folder = new();
    private readonly ModuleManagerScope _modules = new();
    private readonly StaticStateSnapshot _statics = new(LuaBindings.Catalogue.Select(b => b.Type).Append(typeof(Frame.Util)).Append(typeof(SaveManager)));
    // The answers are counted, not their speed: on a loaded machine a slow answer must not count as none.
    private readonly LuaBed _bed = new(new ScriptLimits(Instructions: 1_000_000, MemoryBytes: 128L * 1024 * 1024, Seconds: 10));
    private readonly ScriptExposure _exposure = new();

    public ScriptFuzzTests()
    {
        // The scripts meet fresh events and services; those of the other tests come back untouched.
        foreach (var field in typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            field.SetValue(null, Activator.CreateInstance(field.FieldType));
        }

        foreach (var service in LuaBindings.Catalogue.Select(b => b.Type).Where(IsService))
        {
            InstanceFieldOf(service).SetValue(null, null);
        }

        SaveManager.Instance.Init("Vexas/");
        foreach (var binding in LuaBindings.Catalogue)
        {
            _exposure.Bind(binding);
        }
    }

    public void Dispose()
    {
        _bed.Dispose();
        _statics.Dispose();
        _modules.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Every_bound_member_survives_random_and_hostile_values()
    {
        var receivers = Receivers();
        var handedOut = _bed.Lua.NewTable();
        long count = 0;
        foreach (var (global, target, _, onClass) in receivers)
        {
            _bed.Lua.SetGlobal(global, target);
            if (!onClass)
            {
                handedOut[++count] = target;
            }
        }
        _bed.Lua.Call((NLua.LuaFunction)_bed.Lua.DoString("return function(...) " + Driver + " end")[0], handedOut);
        // The failures log a great deal; the lines stay out of the test output.
        using var log = new LogCapture();
        int calls = 0;

        foreach (var (global, _, type, onClass) in receivers)
        {
            foreach (var name in MemberNames(type, onClass))
            {
                var forms = FormsOf(type, name, onClass).Select(form => Kinds(form, onClass)).Prepend(null);
                foreach (var kinds in forms)
                {
                    for (int round = 0; round < CallsPerForm; round++)
                    {
                        Probe(global, name, onClass, name.Aggregate(round, (seed, c) => seed * 31 + c), kinds);
                    }

                    calls += CallsPerForm;
                }
            }
        }
        for (int frame = 0; frame < 10; frame++)
        {
            _bed.Host.Step(0.5f);
        }

        Assert.True(calls > 4000, $"only {calls} calls were made");
        // The template loaders answer with an error naming the template, and this bed holds none.
        var answered = ((NLua.LuaTable)_bed.Lua.Globals["answeredOperations"]).Keys.Count + TemplateLoaders.Count(RefusesTheMissingTemplate);
        var operations = receivers.Sum(r => MemberNames(r.Type, r.OnClass).Count(name => FormsOf(r.Type, name, r.OnClass).Any()));
        // Values of the right kind reach most operations and come back as their answers.
        Assert.True(answered * 4 >= operations * 3, $"only {answered} of {operations} operations ever answered");
        Assert.Equal(3L, _bed.Lua.DoString("return 1 + 2")[0]);
    }

    private static readonly Func<SceneObject>[] TemplateLoaders =
    [
        ResourceHelperMono.LoadGlobalModules, () => ResourceHelperMono.LoadModuleTemplate("Fuzz"), ResourceHelperMono.LoadSpecialTips,
        ResourceHelperMono.LoadBattleTips, ResourceHelperMono.LoadSystemTips, ResourceHelperMono.LoadAchievementTips,
        ResourceHelperMono.LoadPartnerLevelTeamTips,
    ];

    private static bool RefusesTheMissingTemplate(Func<SceneObject> load)
    {
        try
        {
            load();
            return false;
        }
        catch (InvalidOperationException refusal)
        {
            return refusal.Message.StartsWith("No template at ", StringComparison.Ordinal);
        }
    }

    private static bool IsService(Type type) =>
        type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(ServiceModule<>);

    private static FieldInfo InstanceFieldOf(Type service) =>
        service.BaseType!.GetField("ms_instance", BindingFlags.NonPublic | BindingFlags.Static)!;

    private void Probe(string receiver, string name, bool onClass, long seed, string? kinds)
    {
        try
        {
            _bed.Lua.CallFunc(_bed.Lua.Globals, "probe", receiver, name, onClass, seed, kinds);
        }
        catch (LuaException)
        {
            // A script error that left the entry (a spent budget, a callback's failure) is a fine answer.
        }
    }

    private IEnumerable<MethodInfo> FormsOf(Type type, string name, bool onClass) =>
        _exposure.Exposed(type, name, onClass).OfType<MethodInfo>().Concat(onClass ? [] : _exposure.Lent(type, name));

    // One letter per parameter a script fills: s text, n number, b flag, t table, f function, o object, a anything.
    // An extension lent to an object takes that object as its first parameter; called on its class, the script
    // passes the object itself.
    private static string Kinds(MethodInfo form, bool onClass) => string.Concat(form.GetParameters()
        .Skip(!onClass && form.IsDefined(typeof(System.Runtime.CompilerServices.ExtensionAttribute)) ? 1 : 0)
        .Where(p => !p.IsOut)
        .Select(p => (p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType) switch
        {
            var t when t == typeof(string) || t == typeof(char) => 's',
            var t when t == typeof(bool) => 'b',
            var t when t.IsEnum || (t.IsPrimitive && t != typeof(bool)) || t == typeof(decimal) => 'n',
            var t when typeof(Delegate).IsAssignableFrom(t) || t == typeof(NLua.LuaFunction) => 'f',
            var t when t == typeof(NLua.LuaTable) || t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) => 't',
            var t when t == typeof(object) => 'a',
            _ => 'o',
        }));

    // Where scripts meet each bound class: under its global name for its static members, and as an
    // object of it (a service's instance, or one the system hands out) for the rest.
    private List<(string Global, object Target, Type Type, bool OnClass)> Receivers()
    {
        var module = _bed.Lua.GetLuaModule("FuzzModule");
        var handedOut = new object[]
        {
            module, new EventTable(), Tween.Float(0f, 1f, 1f, _ => { }),
            ResourceFormalManager.Instance.m_NormalPriorityQueue, new SceneObject("fuzz").Transform,
            new SceneObjectPool("fuzz", new SceneObject("fuzz-asset"), new SceneObject("fuzz-pool").Transform),
        };
        var events = typeof(GlobalEvent).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null)!)
            .GroupBy(e => e.GetType()).Select(g => g.First());
        var receivers = new List<(string, object, Type, bool)>();
        foreach (var binding in LuaBindings.Catalogue.Where(b => b.GlobalName is not null))
        {
            receivers.Add((binding.GlobalName!, _bed.Lua.Globals[binding.GlobalName!], binding.Type, true));
            if (binding.Type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.GetValue(null) is { } instance)
            {
                receivers.Add(("fuzz_" + binding.GlobalName, instance, instance.GetType(), false));
            }
        }
        foreach (var target in handedOut.Concat(events))
        {
            receivers.Add(("fuzz_" + receivers.Count, target, target.GetType(), false));
        }

        return receivers;
    }

    private IEnumerable<string> MemberNames(Type type, bool onClass) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Select(m => m.Name)
            .Concat(typeof(TransformExtensions).GetMethods().Select(m => m.Name))
            .Distinct()
            .Where(name => _exposure.Exposed(type, name, onClass).Count > 0 || (!onClass && _exposure.Lent(type, name).Count > 0));
}
