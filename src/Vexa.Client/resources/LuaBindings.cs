/*
 * Holds the table of types offered to scripts, each with an optional global name and an optional
 * list of member names. The lists come either from the fixed arrays here or from reflection over
 * the type's public members. The table is built once, when the class is initialised, and reads the
 * arrays at that moment. Static initialisers run in textual order, so the arrays must stay
 * declared above Catalogue; moved below it, they would still be null when the entries are made.
 */
using System.Reflection;
using SGF.Time;
using Vexa.Client.Framework;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;
using VexaProject.Service.Time;
using VexaProject.Service.User;

namespace Vexa.Client.Resources;

/// <summary>
/// The system classes that scripts reach, and under which global names. Only these are bound; each
/// class that joins the system later adds its own entry here.
/// </summary>
public static class LuaBindings
{
    /// <summary>
    /// Shared by the manager entries that list just these two names.
    /// </summary>
    private static readonly string[] ServiceMembers = ["Instance", "Release"];

    /// <summary>
    /// Plain strings that the compiler does not check against ResourceFormalManager: renaming a
    /// member there leaves its old name here without a build error. Fields such as
    /// m_NormalPriorityQueue are listed beside the methods, so their names matter to this list too.
    /// </summary>
    private static readonly string[] ResourceServiceMembers =
    [
        "Instance", "Init", "Release", "LoadResourceUniRefAsync", "LoadTxtAssetSync", "ReleaseTextAssetCache", "ReleaseAllLuaConfig",
        "IsPathContains", "GetRecursionLoadAssetPath", "RecursionLoadSceneObject", "RemoveTagGuidLoad", "LoadTagGuidSceneObject",
        "PopSceneObject", "PushSceneObject", "LoadSpriteAtlasAsync", "LoadSpriteAsync", "LoadTextureAsync", "LoadSceneObject",
        "OnMyUpdate", "TryLoadAsync", "GCResourceCache", "AddMiddleRef", "RemoveMiddleRef", "ForceClearMiddleResourceCache",
        "ForceClearHighResourceCache", "ForceClearLowerResourceCache", "GC1", "GC2", "GC3", "GC4", "OnModuleReleaseClearResourceCache",
        "RenderTexture", "m_NormalPriorityQueue", "m_LowPriorityQueue", "isInAllChecker",
    ];

    /// <summary>Every binding of the system, in binding order.</summary>
    public static IReadOnlyList<LuaBinding> Catalogue { get; } =
    [
        new(typeof(ModuleManager), nameof(ModuleManager)),
        new(typeof(LuaCallModuleManager), nameof(LuaCallModuleManager), ["Event"]),
        new(typeof(LuaModule)),
        new(typeof(EventTable)),
        new(typeof(ModuleEventBase<>)),
        new(typeof(GlobalEvent), nameof(GlobalEvent)),
        new(typeof(SaveManager), nameof(SaveManager), ["Instance", "KeyExists", "Load", "Save", "Release"]),
        new(typeof(MonoHelper), nameof(MonoHelper), StaticOperationsAndFields(typeof(MonoHelper))),
        new(typeof(MessageEvent), nameof(MessageEvent), StaticOperationsAndFields(typeof(MessageEvent))),
        new(typeof(SingleMehtodPoint), nameof(SingleMehtodPoint), StaticOperationsAndFields(typeof(SingleMehtodPoint))),
        new(typeof(DelayInvoker), nameof(DelayInvoker), StaticOperationsAndFields(typeof(DelayInvoker))),
        new(typeof(TimeUtils), nameof(TimeUtils)),
        new(typeof(VexaDebug), nameof(VexaDebug)),
        new(typeof(LogTagEnum), nameof(LogTagEnum)),
        new(typeof(ResourceHelperMono), nameof(ResourceHelperMono)),
        new(typeof(ResourceFormalManager), nameof(ResourceFormalManager), ResourceServiceMembers),
        new(typeof(ResourceReqLoadQueue)),
        new(typeof(SceneObjectPool), null, ["CreatePool", "Pop", "Push", "Clear", "Asset", "AssetPath"]),
        new(typeof(AtlasManager), nameof(AtlasManager), ServiceMembers),
        new(typeof(TimeManager), nameof(TimeManager), ServiceMembers),
        new(typeof(UserManager), nameof(UserManager), ServiceMembers),
        new(typeof(LuaManager), nameof(LuaManager), ServiceMembers),
    ];

    /// <summary>
    /// Lists the public static methods and the public fields that the type itself declares;
    /// inherited members are left out. The field query also asks for instance fields, so those are
    /// included despite the method's name. Overloads share one name and Distinct merges them: two
    /// Foo methods and a field Bar give "Foo", "Bar". A static property does not appear under its
    /// own name, only through its accessor methods, such as get_X. Adding a public static method or
    /// a public field to one of these types therefore extends its list with no edit here.
    /// </summary>
    private static string[] StaticOperationsAndFields(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Select(m => m.Name)
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly).Select(f => f.Name))
            .Distinct().ToArray();
}
