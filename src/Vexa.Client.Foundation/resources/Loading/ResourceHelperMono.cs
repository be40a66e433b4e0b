/*
 * Turns fixed folder constants plus a caller's name into loaded assets, waiting on the current
 * loader inside the call. Two private roads do the work: BuiltIn asks whether the address exists
 * before loading it, while InstantiateAddressed hands the address straight to the loader for a
 * live copy. Required, Named and UnitScale then finish an instance by rejecting null, renaming it
 * or resetting its scale. LoadGlobalModulesAsync is the exception, going through the resource
 * service and answering by callback. The path fields are mutable shared state read at call time,
 * so changing one redirects later loads.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Framework;

/// <summary>
/// Fixed resource paths and small synchronous loaders for assets needed outside the resource
/// service's caches. Built-in resources are read at once from the content by their lower-cased path.
/// </summary>
public static class ResourceHelperMono
{
    /// <summary>
    /// Values that get a name appended directly end in "/"; the two Default clip folders do not,
    /// because LoadClip adds the separator itself.
    /// </summary>
    public static string GlobalModule = "Prefabs/GlobalModule/Modules";
    public static string SingletonModule = "Perfab/Module/";
    public static string Folder = "Perfab/";
    public static string Texture = "Texture/";
    public static string SkillIconPath = "Texture/Icon/Skill/Common/";
    public static string ChapterAnimClipPath = "Models/Anims/VitalSign/Characters/";
    public static string ChapterAnimDefaultPath = "Models/Anims/VitalSign/Characters/Default";
    public static string MonsterAnimClipPath = "Models/Anims/VitalSign/Monsters/boss/";
    public static string MonsterAnimDefaultPath = "Models/Anims/VitalSign/Monsters/boss/Default";
    public static string SpecialTips = "Prefabs/MessagePerfab/SpecialTips";
    public static string BattleTips = "Prefabs/MessagePerfab/BattleTips";
    public static string SystemTips = "Prefabs/MessagePerfab/SystemTips";
    public static string AchievementTips = "Prefabs/MessagePerfab/AchievementTips";
    public static string PartnerLevelTips = "Prefabs/MessagePerfab/PartnerLevelTips";
    public static string AudioSourcePath = "Audio/";
    public static string SoundBankPath = "Audio/SoundBanks/";
    public static string AvgFg = "AVGRes/Fg/";

    /// <summary>A scratch builder that scripts may use for their paths.</summary>
    public static System.Text.StringBuilder path = new();

    /// <summary>
    /// Throws when the template is missing. The copy is renamed, so its name does not depend on
    /// what instantiation gave it.
    /// </summary>
    public static SceneObject LoadGlobalModules() => Named(Required(InstantiateBuiltIn(GlobalModule), GlobalModule), "Modules");

    /// <summary>Asks the resource service for the global module template.</summary>
    public static void LoadGlobalModulesAsync(Action<Template?> cb) =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync(GlobalModule.ToLowerInvariant(), cb, "");

    /// <summary>
    /// The Asset variants may return null and leave the scale as instantiated; the panel loaders
    /// further down wrap them, throw on null and set the scale to one.
    /// </summary>
    public static SceneObject? LoadSpecialTipsAsset() => InstantiateAddressed(SpecialTips);

    public static SceneObject? LoadBattleTipsAsset() => InstantiateAddressed(BattleTips);

    public static SceneObject? LoadSystemTipsAsset() => InstantiateAddressed(SystemTips);

    public static SceneObject? LoadAchievementTipsAsset() => InstantiateAddressed(AchievementTips);

    public static SceneObject? LoadPartnerLevelTipsAsset() => InstantiateAddressed(PartnerLevelTips);

    public static SceneObject LoadSpecialTips() => UnitScale(Required(LoadSpecialTipsAsset(), SpecialTips));

    public static SceneObject LoadBattleTips() => UnitScale(Required(LoadBattleTipsAsset(), BattleTips));

    public static SceneObject LoadSystemTips() => UnitScale(Required(LoadSystemTipsAsset(), SystemTips));

    public static SceneObject LoadAchievementTips() => UnitScale(Required(LoadAchievementTipsAsset(), AchievementTips));

    public static SceneObject LoadPartnerLevelTeamTips() => UnitScale(Required(LoadPartnerLevelTipsAsset(), PartnerLevelTips));

    /// <summary>
    /// The name serves twice: as the end of the path and, with its case kept, as the name of the
    /// new instance.
    /// </summary>
    public static SceneObject LoadModuleTemplate(string name) => Named(Required(InstantiateBuiltIn(SingletonModule + name), SingletonModule + name), name);

    public static SceneObject? LoadTemplateObject(string templateName)
    {
        var instance = InstantiateBuiltIn(Folder + templateName);
        if (instance is null)
        {
            Debuger.Log("LoadTemplateObject() no template at " + Folder + templateName);
        }

        return instance;
    }

    /// <summary>The built-in template itself, not a copy.</summary>
    public static Template? LoadAsset(string templateName)
    {
        // The argument is the whole path: unlike LoadTemplateObject, no folder is put in front. An
        // asset of another type also ends as null and is logged.
        var template = BuiltIn(templateName, AssetKind.Template) as Template;
        if (template is null)
        {
            Debuger.Log("LoadAsset() no template at " + templateName);
        }

        return template;
    }

    public static Sprite? LoadSprite(string spriteName) => BuiltIn(Texture + spriteName, AssetKind.Sprite) as Sprite;

    public static Sprite? LoadSkillIconSprite(string spriteName) => BuiltIn(SkillIconPath + spriteName, AssetKind.Sprite) as Sprite;

    public static Sprite? LoadAvgFgSprite(string spriteName) => BuiltIn(AvgFg + spriteName, AssetKind.Sprite) as Sprite;

    /// <summary>
    /// The suffix is part of the asset's name and is lower-cased with the rest: "Main" reads
    /// "audio/soundbanks/main_android".
    /// </summary>
    public static TextAsset? LoadSoundBankInfo(string Name) => BuiltIn(SoundBankPath + Name + "_Android", AssetKind.Text) as TextAsset;

    /// <summary>The common clip named by the part of the name before its first ".".</summary>
    public static Asset? GetAudioCommonClip(string clipName)
    {
        // Cuts at the first dot, not the last: "hit.01.wav" gives "hit", and a name without a dot
        // is used whole.
        int dot = clipName.IndexOf('.');
        return BuiltIn(AudioSourcePath + "Common/" + (dot < 0 ? clipName : clipName[..dot]), AssetKind.Any) as Asset;
    }

    /// <summary>
    /// For role 7, "Run" and default "Idle", tries "models/anims/vitalsign/characters/7/run", then
    /// "models/anims/vitalsign/characters/default/idle".
    /// </summary>
    public static Asset? LoadAnimClip(int Roleid, string animName, string defaultName) =>
        LoadClip(ChapterAnimClipPath, ChapterAnimDefaultPath, Roleid, animName, defaultName);

    public static Asset? LoadMonsterAnimClip(int Roleid, string animName, string defaultName) =>
        LoadClip(MonsterAnimClipPath, MonsterAnimDefaultPath, Roleid, animName, defaultName);

    private static Asset? LoadClip(string folder, string defaultFolder, int roleId, string animName, string defaultName)
    {
        var clip = BuiltIn(folder + roleId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + animName, AssetKind.Any) as Asset;
        // An empty default name switches the fallback off, so the caller gets null; the name must
        // not be null, since its length is read once the first clip is missing.
        if (clip is null && defaultName.Length > 0)
        {
            clip = BuiltIn(defaultFolder + "/" + defaultName, AssetKind.Any) as Asset;
        }

        return clip;
    }

    private static object? BuiltIn(string path, AssetKind kind)
    {
        string address = path.ToLowerInvariant();
        // Held in a local so that the existence test and the load ask the same loader.
        var loader = AssetLoaders.Current;
        return loader.Exists(address) ? loader.Load(address, kind).WaitForCompletion() : null;
    }

    /// <summary>
    /// The type pattern turns both a missing asset and one that is not a template into null;
    /// otherwise each call makes a new instance.
    /// </summary>
    private static SceneObject? InstantiateBuiltIn(string path) =>
        BuiltIn(path, AssetKind.Template) is Template template ? template.Instantiate() : null;

    private static SceneObject? InstantiateAddressed(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            VexaDebug.LogError("path is IsNullOrEmpty");
            return null;
        }
        // There is no existence test here, so an unknown address reaches the loader; a result that
        // is not a scene object becomes null.
        return AssetLoaders.Current.Instantiate(path.ToLowerInvariant()).WaitForCompletion() as SceneObject;
    }

    // These templates and panels ship with the application: one that is missing is a fault of the build, which
    // reaches the caller instead of an empty object it would only trip over later.
    private static SceneObject Required(SceneObject? instance, string path) =>
        instance ?? throw new InvalidOperationException("No template at " + path + " among the application's assets.");

    private static SceneObject Named(SceneObject instance, string name)
    {
        instance.Name = name;
        return instance;
    }

    private static SceneObject UnitScale(SceneObject panel)
    {
        // Overwrites whatever scale the template carried, on the instance itself, and returns that
        // same instance so calls can be nested.
        panel.Transform.LocalScale = Vector3.One;
        return panel;
    }
}
