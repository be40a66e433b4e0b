using NLua;
using Vexa.Engine;

namespace SGF.UI.Framework;

/// <summary>
/// A scroller cell driven by callables its Lua script stores on it: <see cref="InitializeEvent"/> when the view initialises it, <see cref="UpdateContentEvent"/> with each item and
/// <see cref="UpdatePositionEvent"/> with its position along the view; each is called with the cell's environment and
/// skipped while the script has not stored it.
/// </summary>
[TemplateComponent]
public sealed class LuaScrollerCell : ScrollerCell<object>
{
    private readonly LuaScrollerScript _script = new();

    public string LuaFilePath { get; set; } = string.Empty;

    public string LuaName => _script.LuaName;

    public LuaTable? scriptEnv => _script.scriptEnv;

    public LuaUICall1? InitializeEvent { get; set; }

    public LuaUICall2? UpdateContentEvent { get; set; }

    public LuaUICall2? UpdatePositionEvent { get; set; }

    public override void Initialize()
    {
        _script.InitLuaEnv(this, LuaFilePath);
        if (_script.Live is { } env)
        {
            InitializeEvent?.Invoke(env);
        }
    }

    public override void UpdateContent(object itemData)
    {
        if (_script.Live is { } env)
        {
            UpdateContentEvent?.Invoke(env, itemData);
        }
    }

    public override void UpdatePosition(float position)
    {
        if (_script.Live is { } env)
        {
            UpdatePositionEvent?.Invoke(env, position);
        }
    }

    public Transform? Find(string path, Transform? parent) => parent?.Find(path);
}
