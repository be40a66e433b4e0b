/*
 * Serves parsed skill documents from memory and loads them through the resource manager on a miss.
 * The four getters by id share Get, which answers from its dictionary or loads through
 * LoadCfgJson, stores the result with CacheSkillCfgJson and then runs the callback. The
 * effect-detail document takes the same steps but is single, so a property holds it. IsAutoRot
 * reads only stored skills, so the skill must be loaded first.
 */
using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Service.Resource;

namespace Vexa.Client.Config;

/// <summary>
/// The parsed skill, buff, bullet and passive documents by id and the effect-detail document, kept for the
/// life of the process. A callback runs during the request when the document is at hand, else on a later frame.
/// </summary>
internal sealed class SkillFileCache
{
    public const string FxDetailPath = GameConfig.RES_CONFIG_JSON_PATH + "FxDetail";
    /// <summary>
    /// Called at each load, so the manager is looked up then and not at construction.
    /// </summary>
    private readonly Func<ResourceFormalManager> _resources;

    public SkillFileCache(Func<ResourceFormalManager> resources) => _resources = resources;

    public DictionaryEx<int, SkillJson> skillCfgs { get; } = new();

    public DictionaryEx<int, BuffJson> buffCfgs { get; } = new();

    public DictionaryEx<int, BulletJson> bulletCfgs { get; } = new();

    public DictionaryEx<int, PassiveJson> passiveCfgs { get; } = new();

    public FXDetailJson? fXDetailJson { get; private set; }

    public void GetSkillJson(int id, Action<SkillJson?>? cb, bool reload) => Get(skillCfgs, "Skill_", id, cb, reload, SkillCfgType.Skill);

    public void GetBuffJson(int id, Action<BuffJson?>? cb, bool reload) => Get(buffCfgs, "Buff_", id, cb, reload, SkillCfgType.Buff);

    public void GetBulletJson(int id, Action<BulletJson?>? cb, bool reload) => Get(bulletCfgs, "Bullet_", id, cb, reload, SkillCfgType.Bullet);

    public void GetPassiveJson(int id, Action<PassiveJson?>? cb, bool reload) => Get(passiveCfgs, "Passive_", id, cb, reload, SkillCfgType.Passive);

    public void GetFxDetailJson(Action<FXDetailJson?>? cb)
    {
        if (fXDetailJson is not null)
        {
            cb?.Invoke(fXDetailJson);
            return;
        }
        LoadCfgJson<FXDetailJson>(FxDetailPath, document =>
        {
            // The id -1 goes unused, as this kind has no dictionary.
            CacheSkillCfgJson(FxDetailPath, -1, document, SkillCfgType.FxDetail);
            cb?.Invoke(document is null ? null : fXDetailJson);
        });
    }

    /// <summary>Whether the effect-detail document lists the path; true only when the document was at hand, since one still loading answers later.</summary>
    public bool HasFxDetail(string path)
    {
        // When the load ends later, the callback sets this captured local after the return, so
        // this call gives false; the load it began can let a later call give true.
        bool listed = false;
        GetFxDetailJson(detail => listed = detail?.fxFileDurationDic?.ContainsKey(path) == true);
        return listed;
    }

    /// <summary>
    /// Starts no load: an id not stored logs a warning and gives false, and a stored skill with a
    /// null config gives false silently.
    /// </summary>
    public bool IsAutoRot(int skillID)
    {
        if (skillCfgs.TryGetValue(skillID, out var skill))
        {
            return skill.config?.IsAutoTurnToTarget == true;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "GetIsAutoRotBySkillId() skillID={0},not find err!!!", skillID));
        return false;
    }

    public void LoadCfgJson<T>(string jsonPath, Action<T?> cb)
        where T : class =>
        _resources().LoadConfigAsync(jsonPath, cb);

    /// <summary>Stores a parsed document under its kind; a null document is ignored.</summary>
    public void CacheSkillCfgJson(string path, int id, object? document, SkillCfgType skillCfgType)
    {
        if (document is null)
        {
            return;
        }

        // Kind and document type must agree: a BuffJson passed as Skill falls to the default
        // branch, which logs it and stores nothing.
        switch (skillCfgType)
        {
            case SkillCfgType.Skill when document is SkillJson skill:
                skillCfgs[id] = skill;
                break;
            case SkillCfgType.Buff when document is BuffJson buff:
                buffCfgs[id] = buff;
                break;
            case SkillCfgType.Passive when document is PassiveJson passive:
                passiveCfgs[id] = passive;
                break;
            case SkillCfgType.Bullet when document is BulletJson bullet:
                bulletCfgs[id] = bullet;
                break;
            case SkillCfgType.FxDetail when document is FXDetailJson detail:
                fXDetailJson = detail;
                break;
            default:
                Debuger.LogError("[LocalDataManager] CacheSkillCfgJson no handle with path: " + path);
                break;
        }
    }

    private void Get<T>(DictionaryEx<int, T> cache, string prefix, int id, Action<T?>? cb, bool reload, SkillCfgType type)
        where T : class
    {
        // A reload skips the stored document; if it then loads null, the callback gets null while
        // the old entry stays.
        if (!reload && cache.TryGetValue(id, out var cached))
        {
            cb?.Invoke(cached);
            return;
        }
        // For a skill with id 1001 the path ends in "Skill_1001".
        string path = GameConfig.RES_CONFIG_JSON_PATH + prefix + id.ToString(CultureInfo.InvariantCulture);
        LoadCfgJson<T>(path, document =>
        {
            // Storing comes before the callback, so the callback can already find a loaded
            // document in the cache.
            CacheSkillCfgJson(path, id, document, type);
            cb?.Invoke(document);
        });
    }
}
