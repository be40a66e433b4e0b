using System.Numerics;
using NLua;
using VexaProject.Service.Lua;

namespace SGF.UI.Framework;

/// <summary>
/// Native handles to the functions a script table holds by name; null when it holds none. Each call goes through the
/// script bridge: it is a script entry within the scripts' limits, and its values are handed over as the bridge hands
/// values to scripts.
/// </summary>
internal static class LuaCallables
{
    public static LuaUICall1? Call1(LuaTable table, string name) =>
        LuaManager.Instance.FunctionOf(table, name) is { } f ? self => LuaManager.Instance.Call(f, self) : null;

    public static LuaUICall2? Call2(LuaTable table, string name) =>
        LuaManager.Instance.FunctionOf(table, name) is { } f ? (self, arg) => LuaManager.Instance.Call(f, self, arg) : null;

    /// <summary>The function's answer read as a size: a 2D vector, two numbers, or a table with x and y.</summary>
    public static LuaUICall3? Call3(LuaTable table, string name) =>
        LuaManager.Instance.FunctionOf(table, name) is { } f ? self => Size(LuaManager.Instance.Call(f, self)) : null;

    private static Vector2 Size(object[] results) => results switch
    {
        [Vector2 v, ..] => v,
        [var x, var y, ..] when IsNumber(x) && IsNumber(y) => new Vector2(Convert.ToSingle(x), Convert.ToSingle(y)),
        [LuaTable t, ..] when IsNumber(t["x"]) && IsNumber(t["y"]) => new Vector2(Convert.ToSingle(t["x"]), Convert.ToSingle(t["y"])),
        _ => Vector2.One,
    };

    // Script numbers arrive as integers or doubles.
    private static bool IsNumber(object? value) => value is long or double or int or float;
}
