using NLua;
using SGF.UI.Framework;

/// <summary>
/// The binding of one panel to its script table: the table's lifecycle functions (<c>OnCreated</c>, <c>OnFirstFrame</c>,
/// <c>OnEnabled</c>, <c>OnDisabled</c>, <c>OnDestroyed</c>) and its "OnOpen" and "OnClose", called method-style.
/// </summary>
public sealed class LuaPanel
{
    private static readonly string[] LifecycleNames = ["OnCreated", "OnFirstFrame", "OnEnabled", "OnDisabled", "OnDestroyed"];
    private static readonly string[] UINames = ["OnOpen", "OnClose"];

    private LuaTable? scriptTable;

    public Dictionary<string, LuaUICall1?> LifecycleCalls { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, LuaUICall2?> UICalls { get; } = new(StringComparer.Ordinal);

    public LuaTable? ScriptTable => scriptTable;

    /// <summary>Binds the table: its "self" is itself, and its functions are looked up once.</summary>
    public void BindCall(LuaTable table)
    {
        scriptTable = table;
        LifecycleCalls.Clear();
        UICalls.Clear();
        table["self"] = table;
        foreach (var name in LifecycleNames)
        {
            BindLifecycleCall(name);
        }
        foreach (var name in UINames)
        {
            BindUICall(name);
        }
    }

    public void BindLifecycleCall(string name) => LifecycleCalls[name] = scriptTable is null ? null : LuaCallables.Call1(scriptTable, name);

    public void BindUICall(string name) => UICalls[name] = scriptTable is null ? null : LuaCallables.Call2(scriptTable, name);

    /// <summary>Calls the lifecycle function of that name; false when the table has none.</summary>
    public bool Execute(string name)
    {
        if (scriptTable is null || LifecycleCalls.GetValueOrDefault(name) is not { } call)
        {
            return false;
        }
        Guard(() => call(scriptTable), name);
        return true;
    }

    /// <summary>Calls "OnOpen" or "OnClose" with the argument; false when the table has none.</summary>
    public bool Execute(string name, object? arg)
    {
        if (scriptTable is null || UICalls.GetValueOrDefault(name) is not { } call)
        {
            return false;
        }
        Guard(() => call(scriptTable, arg), name);
        return true;
    }

    // A failing script function is logged; the panel's own steps go on.
    private static void Guard(Action call, string name)
    {
        try
        {
            call();
        }
        catch (NLua.Exceptions.LuaException e)
        {
            SGF.Debuger.LogError("LuaPanel", name + " failed: " + e.Message);
        }
    }

    /// <summary>Forgets the functions and the table; later calls do nothing.</summary>
    public void OnRelease()
    {
        LifecycleCalls.Clear();
        UICalls.Clear();
        scriptTable?.Dispose();
        scriptTable = null;
    }
}
