using NLua;

namespace SGF.UI.Framework;

/// <summary>A script function called method-style with its table and one value.</summary>
public delegate void LuaUICall2(LuaTable self, object? arg);
