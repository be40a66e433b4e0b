using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using SkillEffect = SkillEditor.EffectData;

namespace VexaProject.Service.Preload;

/// <summary>
/// The scene preloader of the new-player map: lists the monsters of the map's scene data (models, base clips, the
/// effects and clips of their active skills) and the job skills that the new-player passive grants, then asks the
/// resource service for one entry every 0.1 s of game time. It keeps nothing it loads; <see cref="End"/> drops
/// the entries not yet asked for. Its lines go to the platform log directly, so every build shows them.
/// </summary>
public sealed class ScenePreLoading
{
    /// <summary>The map whose load starts a preloading.</summary>
    public const int NewPlayerSceneID = 10004;

    /// <summary>The passive whose job-skill changes are preloaded on the new-player map.</summary>
    public const int NewPlayerPassiveID = 1100;

    private const float StartDelay = 0.1f;

    private readonly PreloadQueue _queue = new();

    private SceneJsonData? _sceneJsonData;

    /// <summary>The entries (asset kind, path) in the order queued, duplicates kept.</summary>
    public List<(string Kind, string Path)> PreLoadings => _queue.Entries;

    public string tag => string.Format(CultureInfo.InvariantCulture, "[PreLoad-Scene] SceneID: {0}", _sceneJsonData?.SceneID.ToString(CultureInfo.InvariantCulture) ?? string.Empty);

    public void Start(SceneJsonData sceneJsonData)
    {
        _sceneJsonData = sceneJsonData;
        Start();
    }

    /// <summary>Starts again on the stored scene data.</summary>
    public void Start()
    {
        Debuger.Internal_Log(tag + " start!!");
        if (_sceneJsonData is { } scene)
        {
            AnalysisScene(scene);
        }

        Loading(StartDelay);
    }

    /// <summary>Empties the list and cancels every request not yet made; requests already made still answer.</summary>
    public void End()
    {
        Debuger.Internal_Log(tag + " end!!");
        PreLoadings.Clear();
        DelayInvoker.CancelInvoke(this);
    }

    /// <summary>One batch over the entries listed now: entry i after i × delay s, or all at once for a delay of 0 or less.</summary>
    public void Loading(float delay)
    {
        int answered = 0;
        var entries = PreLoadings.ToArray();
        if (delay > 0f)
        {
            for (int i = 0; i < entries.Length; i++)
            {
                DelayInvoker.DelayInvoke(this, i * delay, args => LoaidngPreLoadingAssets(_ => answered++, ((string, string))args![0]!), entries[i]);
            }

            return;
        }

        foreach (var entry in entries)
        {
            LoaidngPreLoadingAssets(path => Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "{0} loading: finishCount: {1}, path {2} , success !!!", tag, ++answered, path)), entry);
        }
    }

    public void LoaidngPreLoadingAssets(Action<string>? itemCallback, (string Kind, string Path) entry) =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<object>(entry.Path, _ => itemCallback?.Invoke(entry.Path), string.Empty);

    public void AnalysisScene(SceneJsonData scene)
    {
        if (scene.SceneID == NewPlayerSceneID)
        {
            PreloadNewPlayerSkill();
        }

        PreloadMonsters((scene.Monsters ?? []).Values.Select(monster => monster.MonsterID).Distinct().ToList());
    }

    public void PreloadMonsters(List<long> monsterIds)
    {
        foreach (var id in monsterIds)
        {
            PreloadMonster(id);
        }
    }

    public void PreloadMonster(long monsterId)
    {
        var tables = LocalDataManager.Instance;
        if (tables.GetMonsterDataCell(monsterId) is not { } monster)
        {
            Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "{0} PreloadMonster : {1} 找不到 monsterDataCell ", tag, monsterId));
            return;
        }

        if (tables.GetAvatarDataCell(monster.AvatarID) is not { } avatar)
        {
            Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "{0} PreloadMonster : {1} 找不到  avatar : {2}", tag, monsterId, monster.AvatarID));
            return;
        }

        PreloadModel(avatar.ModelId);
        PreloadBaseAnim(avatar.BaseAnims, avatar.AnimsPath ?? string.Empty);
        PreloadSkills(monster.ActiveSkills ?? [], avatar.AnimsPath ?? string.Empty, avatar.EffectsPath ?? string.Empty);
    }

    /// <summary>The model row's model; only the normal model, nothing for an absent row.</summary>
    public void PreloadModel(int modelId) => _queue.PreloadModel(modelId);

    /// <summary>The ten base clips of the base-animation row, from the animation folder.</summary>
    public void PreloadBaseAnim(int baseAnimationId, string animationFolder) => _queue.PreloadBaseAnim(baseAnimationId, animationFolder);

    /// <summary>Queues the resolved name under the asset kind, unless it resolves to nothing.</summary>
    public void TryPreloadPath(string? name, E_AssetType kind, string assetKind, string baseFolder) => _queue.TryPreloadPath(name, kind, assetKind, baseFolder);

    /// <summary>The empty text for an empty name, else the base folder and the name resolved as one path.</summary>
    public static string FormateRealPath(string? name, E_AssetType kind, string baseFolder) => PreloadQueue.FormateRealPath(name, kind, baseFolder);

    public static string GetRealPath(string path, E_AssetType kind) => PreloadQueue.GetRealPath(path, kind);

    public void PreloadSkills(List<int> skillIds, string animationFolder, string effectFolder)
    {
        foreach (var id in skillIds)
        {
            PreloadSkill(id, animationFolder, effectFolder);
        }
    }

    /// <summary>A file already held is queued at once; one still to load is queued when it arrives.</summary>
    public void PreloadSkill(int skillId, string animationFolder, string effectFolder) =>
        LocalDataManager.Instance.GetSkillJson(skillId, file => _queue.PreloadSkillFile(file, animationFolder, effectFolder));

    /// <summary>
    /// The job-skill changes that the new-player passive grants the main player's job: from the job's start effect
    /// the chain is followed to its first passive grant. An effect seen twice ends the stage's walk, so a chain that
    /// loops cannot hang the frame.
    /// </summary>
    public void PreloadNewPlayerSkill()
    {
        var tables = LocalDataManager.Instance;
        if (GameManager.Instance.HeroMD is not { } hero || tables.GetJobDataCell(hero.Job) is not { } job)
        {
            return;
        }

        if (tables.GetAvatarDataCell(job.AvatarID) is not { } avatar)
        {
            return;
        }

        tables.GetPassiveJson(NewPlayerPassiveID, passive =>
        {
            if (passive?.Normals is not { Count: > 0 } stages)
            {
                return;
            }

            foreach (var stage in stages)
            {
                var effects = GetEffectDatasDic(stage?.Effects, string.Format(CultureInfo.InvariantCulture, "[Passive_{0}_skillstage_{1}", NewPlayerPassiveID, stage?.StageID ?? 0));
                if (FindPassiveGrant(effects, hero.Job) is { } grant)
                {
                    PreloadPassiveChangeSkill(grant.PassiveID, avatar.AnimsPath ?? string.Empty, avatar.EffectsPath ?? string.Empty);
                    return;
                }
            }
        });
    }

    public void PreloadPassiveChangeSkill(int passiveId, string animationFolder, string effectFolder) =>
        LocalDataManager.Instance.GetPassiveJson(passiveId, passive =>
        {
            foreach (var show in passive?.config?.GlobalShows ?? [])
            {
                if (show?.GlobalShowType != GlobalShowType.BUFF_JobSkillChange)
                {
                    continue;
                }

                foreach (var change in show.BUFF_JobSkillChange?.TalentAndSlot ?? [])
                {
                    PreloadTalentBattleActive(change.TalentID, animationFolder, effectFolder);
                }
            }
        });

    public void PreloadTalentBattleActive(int talentId, string animationFolder, string effectFolder)
    {
        if (LocalDataManager.Instance.GetTalentDataCell(talentId) is not { } talent)
        {
            return;
        }

        foreach (var id in talent.BattleActive ?? [])
        {
            PreloadSkill(id, animationFolder, effectFolder);
        }
    }

    /// <summary>The effects of a stage by id, in order; a repeated id is logged and the later effect takes the earlier one's place.</summary>
    public static Dictionary<int, SkillEffect> GetEffectDatasDic(List<EffectJosn>? groups, string tagText)
    {
        var table = new Dictionary<int, SkillEffect>();
        foreach (var effect in (groups ?? []).SelectMany(group => group?.data ?? []))
        {
            if (effect is null)
            {
                continue;
            }

            if (table.ContainsKey(effect.EffectID))
            {
                Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "{0} 效果 存在重复的效果id: {1} ", tagText, effect.EffectID));
            }

            table[effect.EffectID] = effect;
        }

        return table;
    }

    public static SkillEffect? GetCheckJobIDEffect(Dictionary<int, SkillEffect> table, int jobId) =>
        GetEffectData(table, effect => effect.EffectType == EffectType.CheckJobID && effect.BaseEffect is EffectTypeCheckJobID check && check.JobID == jobId);

    public static SkillEffect? GetEffectData(Dictionary<int, SkillEffect> table, Func<SkillEffect, bool> predicate) =>
        table.Values.FirstOrDefault(predicate);

    /// <summary>The passive grant that the job's start effect leads to along the first successors; null when the chain breaks off or loops.</summary>
    internal static EffectTypeAddPassive? FindPassiveGrant(Dictionary<int, SkillEffect> effects, int jobId)
    {
        var visited = new HashSet<int>();
        var current = GetCheckJobIDEffect(effects, jobId);
        while (current is not null && visited.Add(current.EffectID))
        {
            if (current.Next is not { Length: > 0 } next || next[0] == 0 || !effects.TryGetValue(next[0], out current))
            {
                return null;
            }

            if (current.EffectType == EffectType.AddPassive)
            {
                return current.BaseEffect as EffectTypeAddPassive;
            }
        }

        return null;
    }
}
