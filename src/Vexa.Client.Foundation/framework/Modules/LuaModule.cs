using NLua;

namespace Vexa.Client.Framework;

/// <summary>
/// A business module backed by a Lua script: creation, showing, hiding, release and module
/// messages go to the functions OnModuleCreate, OnModuleShow, OnModuleHide, OnModuleRelease and
/// OnModuleMessage of the table its script returns. One object per script-module name.
/// </summary>
public class LuaModule : BusinessModule
{
    private readonly ILuaScriptHost _host;

    /// <summary>The module's environment table, whose missing keys fall back to the globals.</summary>
    public LuaTable? luaTable;

    /// <summary>The module table that the module's script returned.</summary>
    public LuaTable? mSourceLuaFile;

    public OnModuleCreate? OnModuleCreateEvent;
    public OnModuleShow? OnModuleShowEvent;
    public OnModuleShow? OnModuleHideEvent;
    public OnModuleRelease? OnModuleReleaseEvent;
    public OnModuleMessage? OnModuleMessageEvent;

    /// <summary>This module's <see cref="BusinessModule.Event"/>, handed to the script.</summary>
    public OnEvent? onEvent;

    public LuaModule(string name, ILuaScriptHost host) : base(name) => _host = host;

    public LuaTable? GetLuaTable() => mSourceLuaFile;

    /// <summary>Whether a script was bound to the module, so that it answers messages.</summary>
    public bool HasScript => mSourceLuaFile is not null || OnModuleMessageEvent is not null;

    public override void Release()
    {
        OnModuleReleaseEvent?.Invoke(ScriptSelf);
        base.Release();
    }

    public override void Create(object? args)
    {
        base.Create(args);
        onEvent = Event;
        GetEventTable().GetEvent("OnShow");
        _host.SetGlobal(Name + "CreateArgs", args);
        _host.CreateLuaModuleScriptAsync(Name, this);
        OnModuleCreateEvent?.Invoke(ScriptSelf, args);
    }

    /// <summary>Without a script function for it the message is dropped.</summary>
    protected override void OnModuleMessage(string msg, object?[]? args) => OnModuleMessageEvent?.Invoke(ScriptSelf, msg, args);

    protected override void Show(object? arg)
    {
        FoundationEvents.onLuaUIShow.Invoke(arg);
        base.Show(arg);
        OnModuleShowEvent?.Invoke(ScriptSelf, arg);
    }

    protected override void Hide(object? newChangedObjForPrivate)
    {
        FoundationEvents.onLuaUIHide.Invoke(newChangedObjForPrivate);
        base.Hide(newChangedObjForPrivate);
        OnModuleHideEvent?.Invoke(ScriptSelf, newChangedObjForPrivate);
    }

    /// <summary>Binds the module table a script returned and gives it self, LuaEventTable and Event.</summary>
    public void BindLuaCall(LuaTable tb)
    {
        mSourceLuaFile = tb;
        BindFunctions(tb);
        _host.SetField(tb, "self", tb);
        _host.SetField(tb, "LuaEventTable", GetEventTable());
        _host.SetField(tb, "Event", onEvent);
    }

    /// <summary>Binds the functions that the script left in the environment table.</summary>
    public void BindLuaCall()
    {
        if (luaTable is null)
        {
            return;
        }

        BindFunctions(luaTable);
        _host.SetField(luaTable, "LuaEventTable", GetEventTable());
    }

    private object ScriptSelf => (object?)mSourceLuaFile ?? (object?)luaTable ?? this;

    // Each handler is a script entry of the host's.
    private void BindFunctions(LuaTable table)
    {
        OnModuleCreateEvent = _host.FunctionOf(table, "OnModuleCreate") is { } create ? (self, arg) => _host.Call(create, self, arg) : null;
        OnModuleShowEvent = _host.FunctionOf(table, "OnModuleShow") is { } show ? (self, arg) => _host.Call(show, self, arg) : null;
        OnModuleHideEvent = _host.FunctionOf(table, "OnModuleHide") is { } hide ? (self, arg) => _host.Call(hide, self, arg) : null;
        OnModuleReleaseEvent = _host.FunctionOf(table, "OnModuleRelease") is { } release ? self => _host.Call(release, self) : null;
        OnModuleMessageEvent = _host.FunctionOf(table, "OnModuleMessage") is { } message ? (self, msg, args) => _host.Call(message, self, msg, args) : null;
    }
}
