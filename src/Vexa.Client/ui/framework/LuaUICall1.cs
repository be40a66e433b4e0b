using NLua;

namespace SGF.UI.Framework;

/// <summary>A script function called method-style with its table.</summary>
public delegate void LuaUICall1(LuaTable self);
