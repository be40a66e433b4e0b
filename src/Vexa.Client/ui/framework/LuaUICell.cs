using System.Numerics;
using NLua;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace SGF.UI.Framework;

/// <summary>
/// A list cell driven by the table its Lua script returns: "OnCreated" once, "OnUpdateContent" (table, item) for each
/// item, and "SetItemSize" (table) for its size. The environment is made once, at the first of the cell's creation,
/// content update and size query. Without a script (or a table) the cell calls nothing and its size is (1, 1).
/// </summary>
[TemplateComponent]
public sealed class LuaUICell : UICell
{
    public string LuaFilePath { get; set; } = string.Empty;

    public string LuaName { get; private set; } = string.Empty;

    public LuaTable? scriptEnv { get; private set; }

    public LuaTable? LuaTable { get; set; }

    public LuaUICall2? OnUpdateContentEvent { get; set; }

    public LuaUICall3? SetItemSizeEvent { get; set; }

    public LuaUICall1? CreatedEvent { get; set; }

    public bool HasInit { get; private set; }

    public override void OnCellCreated() => OnInitialized();

    /// <summary>Once per cell: the environment and script, then "OnCreated".</summary>
    public void OnInitialized()
    {
        if (HasInit)
        {
            return;
        }
        InitLuaEnv();
        if (LuaTable is { } table)
        {
            CreatedEvent?.Invoke(table);
        }
        HasInit = true;
    }

    public override void UpdateContent(object? arg)
    {
        OnInitialized();
        if (LuaTable is { } table)
        {
            OnUpdateContentEvent?.Invoke(table, arg);
        }
    }

    public override Vector2 SetItemSize()
    {
        OnInitialized();
        return LuaTable is { } table && SetItemSizeEvent is { } size ? size(table) : Vector2.One;
    }

    public Transform? Find(string path) => Transform.Find(path);

    public Transform? Find(string path, Transform? parent) => parent?.Find(path);

    private void InitLuaEnv()
    {
        scriptEnv = LuaManager.Instance.NewEnvironment(null);
        LuaName = LuaScriptFile.ChunkName(LuaFilePath);
        LuaFilePath = LuaScriptFile.Clean(LuaFilePath);
        LuaTable = LuaScriptFile.Run(LuaFilePath, LuaName, scriptEnv, SceneObject.Name);
        if (LuaTable is not { } table)
        {
            return;
        }
        table["viewObject"] = SceneObject;
        table["self"] = table;
        CreatedEvent = LuaCallables.Call1(table, "OnCreated");
        SetItemSizeEvent = LuaCallables.Call3(table, "SetItemSize");
        OnUpdateContentEvent = LuaCallables.Call2(table, "OnUpdateContent");
    }
}
