using Vexa.Client.Config;

namespace Vexa.Client.Framework;

/// <summary>The module-manager operation that scripts call statically.</summary>
public static class LuaCallModuleManager
{
    public static ModuleEvent? Event(ModuleDef.Name target, string type) => ModuleManager.Instance.Event(target, type);
}
