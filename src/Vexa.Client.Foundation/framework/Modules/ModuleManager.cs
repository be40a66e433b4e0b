using SGF;
using Vexa.Client.Config;

namespace Vexa.Client.Framework;

/// <summary>
/// Creates business modules by module id (a native class of that name in the module domain,
/// else a script module), sends them messages by method name, and holds messages and event
/// subscriptions for modules that do not exist yet until their creation. Keeps the
/// back-navigation stack of modules opened over others. Main thread only.
/// </summary>
public class ModuleManager : ServiceModule<ModuleManager>
{
    private const string Tag = "ModuleManager";

    private readonly OrderedDictionary<string, BusinessModule> m_mapModules = new();
    private readonly Dictionary<string, List<MessageObject>> m_mapCacheMessage = new();
    private readonly Dictionary<string, EventTable> m_mapPreListenEvents = new();
    private readonly Stack<KeyValuePair<string, StackMessageObject>> bModuleStack = new();
    private string m_domain = string.Empty;
    private ILuaScriptHost? _scriptHost;

    /// <summary>Where script modules come from: the script bridge plugs itself in when it starts.</summary>
    public ILuaScriptHost ScriptHost
    {
        get => _scriptHost ?? throw new InvalidOperationException("No script bridge is plugged into the module manager.");
        set => _scriptHost = value;
    }

    public void Init(string domain)
    {
        CheckSingleton();
        m_domain = domain;
    }

    public BusinessModule? CreateModule(ModuleDef.Name moduleName, object? args)
    {
        if (IsNone(moduleName))
        {
            return null;
        }

        var name = ModuleDef.GetModuleName(moduleName);
        if (m_mapModules.ContainsKey(name))
        {
            Debuger.LogError(Tag, "CreateModule() The Module<{0}> Has Existed!", name);
            return null;
        }

        var module = NativeModuleRegistry.Create(m_domain + "." + name) ?? ScriptHost.GetLuaModule(name);
        m_mapModules[name] = module;
        if (m_mapPreListenEvents.Remove(name, out var preListened))
        {
            module.SetEventTable(preListened);
        }

        module.Create(args);
        if (m_mapCacheMessage.TryGetValue(name, out var held))
        {
            // A failing message stops the delivery and leaves the whole list held.
            foreach (var message in held.ToArray())
            {
                module.HandleMessage(message.msg, message.args);
            }

            m_mapCacheMessage.Remove(name);
        }
        return module;
    }

    /// <summary>Creates the module of class <typeparamref name="M"/>, whose module id is its class name.</summary>
    public M? CreateModule<M>(object? args) where M : BusinessModule =>
        (M?)CreateModule(ModuleDef.GetModuleName(typeof(M).Name), args);

    public BusinessModule? GetModule(ModuleDef.Name moduleName) =>
        IsNone(moduleName) ? null : m_mapModules.GetValueOrDefault(ModuleDef.GetModuleName(moduleName));

    public void SendMessage(ModuleDef.Name target, string function, object?[]? args)
    {
        if (IsNone(target))
        {
            return;
        }

        var module = GetModule(target);
        if (module is not null)
        {
            module.HandleMessage(function, args);
            return;
        }
        var key = target.ToString();
        if (!m_mapCacheMessage.TryGetValue(key, out var held))
        {
            m_mapCacheMessage[key] = held = [];
        }

        held.Add(new MessageObject { target = key, msg = function, args = args });
        Debuger.LogWarning(Tag, "SendMessage() target不存在！将消息缓存起来! target:{0}, msg:{1}, args:{2}", ModuleDef.GetModuleName(target), function, args);
    }

    public void ShowModule(ModuleDef.Name name, object? arg) => SendMessage(name, "Show", [arg]);

    public void HideModule(ModuleDef.Name name, object? arg) => SendMessage(name, "Hide", [arg]);

    /// <summary>The module's event of that name; for an absent module, one it receives at its creation.</summary>
    public ModuleEvent? Event(ModuleDef.Name target, string type)
    {
        if (ModuleDef.GetModuleDefState(target) == ModuleDef.ModuleDefType.None)
        {
            return null;
        }

        var module = GetModule(target);
        if (module is not null)
        {
            return module.Event(type);
        }

        var key = target.ToString();
        if (!m_mapPreListenEvents.TryGetValue(key, out var table))
        {
            m_mapPreListenEvents[key] = table = new EventTable();
        }

        var moduleEvent = table.GetEvent(type);
        Debuger.LogWarning(Tag, "Event() target不存在！将预监听事件! target:{0}, event:{1}", ModuleDef.GetModuleName(target), type);
        return moduleEvent;
    }

    public void ReleaseModule(BusinessModule? module)
    {
        if (module is null)
        {
            Debuger.LogWarning(Tag, "ReleaseModule() module = null!");
            return;
        }
        if (!m_mapModules.ContainsKey(module.Name))
        {
            Debuger.LogError(Tag, "ReleaseModule() 模块不是由ModuleManager创建的！ name = " + module.Name);
            return;
        }
        m_mapModules.Remove(module.Name);
        module.Release();
    }

    public void ReleaseModule(ModuleDef.Name moduleName, object? arg) => ReleaseModule(GetModule(moduleName));

    /// <summary>Drops every pre-listened event, every held message and every module; the back-navigation stack stays.</summary>
    public void ReleaseAll()
    {
        foreach (var table in m_mapPreListenEvents.Values)
        {
            table.Clear();
        }

        m_mapPreListenEvents.Clear();
        m_mapCacheMessage.Clear();
        // The modules stay present while they are released, so what one sends another at its release is handled
        // now instead of being held for the module made after the release.
        foreach (var module in m_mapModules.Values.ToArray())
        {
            module.Release();
        }

        m_mapModules.Clear();
    }

    public void ClearStackWindows() => bModuleStack.Clear();

    /// <summary>Opens a module over another: the new one gets the message now, the other one when it hides.</summary>
    public void SendMessage_Stack_Internal(ModuleDef.Name recordeModule, ModuleDef.Name newModuleName, object? recordeArgs, object? newArgs, string function)
    {
        if (GetModule(recordeModule) is not null)
        {
            var entry = new StackMessageObject { target = ModuleDef.GetModuleName(recordeModule), msg = function, args = recordeArgs };
            bModuleStack.Push(new(ModuleDef.GetModuleName(newModuleName), entry));
        }
        var opened = GetModule(newModuleName);
        if (opened is null)
        {
            return;
        }

        opened.CircleStackCount++;
        opened.HandleMessage(function, [newArgs]);
    }

    /// <summary>Hands back from a hiding module to the one it was opened over.</summary>
    public void OnNextStackHide(ModuleDef.Name ModuleName, object? newChangedObjForPrivate)
    {
        if (bModuleStack.Count == 0 || bModuleStack.Peek().Key != ModuleDef.GetModuleName(ModuleName))
        {
            return;
        }

        var entry = bModuleStack.Pop().Value;
        var target = GetModule(ModuleDef.GetModuleName(entry.target));
        target?.HandleMessage(entry.msg, [newChangedObjForPrivate ?? entry.args]);
    }

    private static bool IsNone(ModuleDef.Name id) => id is ModuleDef.Name.None or ModuleDef.Name.LuaModuleType;
}
