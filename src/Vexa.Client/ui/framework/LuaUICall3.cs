using System.Numerics;
using NLua;

namespace SGF.UI.Framework;

/// <summary>A script function called method-style with its table that answers a size (width, height).</summary>
public delegate Vector2 LuaUICall3(LuaTable self);
