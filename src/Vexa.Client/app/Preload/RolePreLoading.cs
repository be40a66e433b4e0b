/*
 * Builds one list of asset paths for the hero, the partners in play and the role templates, then
 * requests each path and reports progress until the last answer arrives. CanPreLoad is the entry
 * point: it rebuilds the list through Prepare, and Loading then works on whatever that list holds.
 * The prepare methods walk the local data tables from a role to its avatar and on to models,
 * clips, head atlas and skills, and add to the list shared with the queue. IsLoad closes the
 * cycle, so CanPreLoad refuses further batches until Reset. LoadFolderAsset stands apart: it loads
 * by key straight from the asset loader and touches neither the list nor IsLoad.
 */
using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace VexaProject.Service.Preload;

/// <summary>
/// The role preloader: lists the assets of the main player's hero (models, base clips, head atlas, the current skill
/// case's skills), of the played partners and the role templates, and asks the resource service for each; it reports
/// each answer and completes once every entry listed at the start has been answered, failures included.
/// </summary>
public sealed class RolePreLoading
{
    /// <summary>
    /// The model and clip kinds are the queue's own constants, so entries added here directly carry
    /// the same kind as those the queue adds.
    /// </summary>
    public static readonly string ModelKind = PreloadQueue.ModelKind;
    public static readonly string ClipKind = PreloadQueue.ClipKind;
    public static readonly string TextureKind = typeof(Texture).FullName!;

    public static readonly string[] HeroTemplates =
    [
        "Roles/Template/Bullet_Model2", "Roles/Template/Character_Model", "Roles/Template/Character_Model2",
        "Roles/Template/Character_Model_Shadow", "Roles/Template/Display_Model", "Roles/Template/Interact_Model",
        "Roles/Template/Local_Gateway_Model", "Roles/Template/Local_Summon_Model", "Roles/Template/Local_TreasureBox_Model",
        "Roles/Template/Local_Wanted_Model", "Roles/Template/Monster_Model2", "Roles/Template/NPC_Model2",
        "Roles/Template/Partner_Model2", "Roles/Template/Summon_Model2",
    ];

    /// <summary>A load batch has completed; no other starts until a reset.</summary>
    public bool IsLoad { get; private set; }

    /// <summary>The entries (asset kind, path) in the order they were queued, duplicates kept.</summary>
    public List<(string Kind, string Path)> PreLoadings => _queue.Entries;

    private readonly PreloadQueue _queue = new();

    public void Init() => Reset();

    /// <summary>
    /// Clearing IsLoad is what lets CanPreLoad succeed again.
    /// </summary>
    public void Reset()
    {
        PreLoadings.Clear();
        IsLoad = false;
    }

    /// <summary>True, with the list rebuilt, when there is a hero record and no batch has completed.</summary>
    public bool CanPreLoad()
    {
        // A refusal leaves the list untouched; only the path that returns true rebuilds it.
        if (GameManager.Instance.HeroMD is null || IsLoad)
        {
            return false;
        }

        Prepare();
        return true;
    }

    public void Prepare()
    {
        // Clearing first makes repeated calls harmless: without it, each CanPreLoad would append
        // the same roles and templates again and inflate the total. The calls below also set the
        // order in which assets are requested.
        PreLoadings.Clear();
        HeroPrepare();
        PartnerPrepare();
        PreloadHeroTemplate(null);
    }

    /// <summary>Runs one load batch over the entries listed now.</summary>
    public void Loading(Action<string, float>? progress, Action? complete)
    {
        // The total is fixed before any request goes out, because progress and completion are
        // measured against it. Entries added to the list afterwards are not part of this batch.
        int total = PreLoadings.Count;
        int answered = 0;
        // With nothing to request no answer would ever arrive, so completion has to be raised
        // here.
        if (total == 0)
        {
            complete?.Invoke();
            IsLoad = true;
            return;
        }

        // All item callbacks share the one captured counter, so the order of the answers does not
        // matter. With only the 14 role templates listed, the first answer reports 1/14, about
        // 0.07, and the fourteenth reports 1 and completes.
        LoaidngPreLoadingAssets(path => RefreshLoaidng(++answered, total, path, progress, complete));
    }

    public void LoaidngPreLoadingAssets(Action<string>? itemLoadCb)
    {
        // Iterates over a copy, so a callback that adds to or clears the list cannot break the
        // loop. A path listed twice is requested twice and answered twice, which keeps the answers
        // equal to the total.
        foreach (var (_, path) in PreLoadings.ToArray())
        {
            ResourceFormalManager.Instance.LoadResourceUniRefAsync<object>(path, _ => itemLoadCb?.Invoke(path), string.Empty);
        }
    }

    public void RefreshLoaidng(int answered, int total, string path, Action<string, float>? progress, Action? complete)
    {
        // The cast avoids integer division, which would give 0 until the last answer: 3 of 4 must
        // report 0.75. Progress goes out before completion, so a listener sees 1 first.
        progress?.Invoke(path, answered / (float)total);
        if (answered == total)
        {
            // IsLoad is set only after the callback returns, so code inside the callback still
            // sees the batch as unfinished.
            complete?.Invoke();
            IsLoad = true;
        }
    }

    public static string GetRealPath(string path, E_AssetType kind) => PreloadQueue.GetRealPath(path, kind);

    public void HeroPrepare()
    {
        var tables = LocalDataManager.Instance;
        // The chain runs from the hero's job to the job's avatar. If any link is missing, no hero
        // assets are queued, but partners and templates still are.
        if (GameManager.Instance.HeroMD is not { } hero || tables.GetJobDataCell(hero.Job) is not { } job || tables.GetAvatarDataCell(job.AvatarID) is not { } avatar)
        {
            return;
        }

        HeroModel(avatar.ModelId, avatar.HighModelId);
        HeroBaseAniamation(avatar.BaseAnims, avatar.AnimsPath ?? string.Empty);
        HeroHeadIcon(avatar.HeadID);
        HeroSkill(avatar.AnimsPath ?? string.Empty, avatar.EffectsPath ?? string.Empty);
    }

    /// <summary>The partners in play, else the partner of the map-preload notice.</summary>
    public void PartnerPrepare()
    {
        // A missing manager, or one of another type, counts as no partners in play and leads to
        // the scene service's partner below.
        var played = (FixMessageManager.Instance.FindMDMgr("partner") as PartnerMDMgr)?.GetInPlayedPartners() ?? [];
        if (played.Count > 0)
        {
            foreach (var partner in played)
            {
                PartnerPrepare(partner.Index);
            }
        }
        else if (VexaScenesManager.Instance.CurPartnerID >= 1)
        {
            PartnerPrepare(VexaScenesManager.Instance.CurPartnerID);
        }
    }

    public void PartnerPrepare(ProtoMsg.PartnerMD partner) => PartnerPrepare(partner.Index);

    public void PartnerPrepare(long partnerId)
    {
        var tables = LocalDataManager.Instance;
        if (tables.GetPartnerDataCell(partnerId) is not { } partner || tables.GetAvatarDataCell(partner.AvatarID) is not { } avatar)
        {
            return;
        }

        var animations = avatar.AnimsPath ?? string.Empty;
        HeroModel(avatar.ModelId, avatar.HighModelId);
        foreach (var clip in new[] { partner.ModelAnima, partner.AppearAnima })
        {
            // An empty name would leave only the folder and a slash as the path.
            if (!string.IsNullOrEmpty(clip))
            {
                QueueResolved(ClipKind, animations + "/" + clip, E_AssetType.Animation);
            }
        }

        HeroBaseAniamation(avatar.BaseAnims, animations);
        HeroHeadIcon(avatar.HeadID);
        foreach (var row in tables.GetParSkillDataCellByParID(partnerId))
        {
            PartnerSkill(row, animations, avatar.EffectsPath ?? string.Empty);
        }
    }

    /// <summary>Queues the role templates; the callback is not used.</summary>
    public void PreloadHeroTemplate(Action? callback)
    {
        // These paths are queued as they stand, without going through GetRealPath.
        foreach (var path in HeroTemplates)
        {
            PreLoadings.Add((ModelKind, path));
        }
    }

    public void HeroModel(int modelId, int highModelId)
    {
        _queue.PreloadModel(modelId);
        _queue.PreloadModel(highModelId);
    }

    public void HeroBaseAniamation(int baseAnimationId, string animationFolder) => _queue.PreloadBaseAnim(baseAnimationId, animationFolder);

    public void HeroHeadIcon(int headId)
    {
        // A missing row or an empty atlas name queues nothing.
        if (LocalDataManager.Instance.GetModelHeadDataCell(headId) is { HeadAtlasName: { Length: > 0 } atlas })
        {
            PreLoadings.Add((TextureKind, atlas));
        }
    }

    /// <summary>The skills of the hero's current skill case: each slot's talent's battle skills.</summary>
    public void HeroSkill(string animationFolder, string effectFolder)
    {
        // The case id counts from 1: with two cases, id 2 reads index 1, while 0 and 3 queue
        // nothing.
        if (GameManager.Instance.HeroMD?.JobSkillModel is not { } skills || skills.CurSkillCaseID < 1 || skills.CurSkillCaseID > skills.SkillCases.Count)
        {
            return;
        }

        var ids = new List<int>();
        foreach (var position in skills.SkillCases[skills.CurSkillCaseID - 1].PosList)
        {
            // A slot names its skill by JobSkillID, matched against SkillDBID; the skill's talent
            // then gives the battle skill ids. Slots without a match are skipped.
            var skill = skills.AllSkill.FirstOrDefault(entry => entry.SkillDBID == position.JobSkillID);
            if (skill is not null && LocalDataManager.Instance.GetTalentDataCell(skill.TalentID) is { } talent)
            {
                ids.AddRange(talent.BattleActive ?? []);
            }
        }

        foreach (var id in ids)
        {
            // Entries are added when the callback runs. If that is after Loading has taken its
            // count, they join the list but not that batch.
            LocalDataManager.Instance.GetSkillJson(id, file => QueueSkillFile(file, animationFolder, effectFolder, skipEmptyNames: false));
        }
    }

    public void PartnerSkill(ParSkillDataCell row, string animationFolder, string effectFolder)
    {
        // Copies the ids, so adding ParSkill below does not change the table row's own list.
        var ids = new List<int>(row.SelfSkill ?? []);
        if (row.ParSkill > 0)
        {
            ids.Add(row.ParSkill);
        }

        foreach (var id in ids)
        {
            LocalDataManager.Instance.GetSkillJson(id, file =>
            {
                // QueueSkillFile would ignore a null file silently; checking here gets the skill
                // id into the log.
                if (file is null)
                {
                    Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "RolePreLoading PartnerSkill() skill={0},skillcfg=null err!!!", id));
                    return;
                }

                QueueSkillFile(file, animationFolder, effectFolder, skipEmptyNames: true);
            });
        }
    }

    /// <summary>
    /// Loads every asset that carries the key. When all arrived, each goes to the item callback in the loader's order,
    /// then the completion gets (true, the assets). A key no asset carries, or an asset that fails, gives the
    /// completion (true, none) and an error line; what did load stays with the loader's caches.
    /// </summary>
    public static void LoadFolderAsset(string key, Action<bool, IList<object>?>? complete, Action<object>? itemCallback)
    {
        var loader = AssetLoaders.Current;
        var addresses = loader.AddressesWithLabel(key);
        if (addresses.Count == 0)
        {
            FolderFailed(complete, "no asset carries the key '" + key + "'");
            return;
        }

        // ToArray starts every load exactly once and fixes the count before any callback is
        // attached. A lazy sequence would call Load again on each enumeration.
        var operations = addresses.Select(address => loader.Load(address, AssetKind.Any)).ToArray();
        var answered = 0;
        foreach (var operation in operations)
        {
            operation.OnCompleted(_ =>
            {
                // Only the last answer passes this point, so the outcome is decided once. With
                // three assets of which one failed, the item callback runs for none of them.
                if (++answered < operations.Length)
                {
                    return;
                }

                if (operations.FirstOrDefault(done => done.Status != AssetStatus.Succeeded) is { } failed)
                {
                    FolderFailed(complete, "the asset at '" + failed.Address + "' did not load");
                    return;
                }

                var assets = operations.Select(done => done.Result!).ToList();
                foreach (var asset in assets)
                {
                    itemCallback?.Invoke(asset);
                }

                complete?.Invoke(true, assets);
            });
        }
    }

    private static void FolderFailed(Action<bool, IList<object>?>? complete, string reason)
    {
        // The flag is true here as well as on success, so the null list is what tells a caller of
        // the failure.
        complete?.Invoke(true, null);
        Debuger.LogError("Failed to load assets: " + reason);
    }

    private void QueueSkillFile(SkillJson? file, string animationFolder, string effectFolder, bool skipEmptyNames)
    {
        // Without at least one normal stage the whole file is passed over, its Others and Bullets
        // included.
        if (file?.Normals is not { Count: > 0 })
        {
            return;
        }

        foreach (var stage in file.Normals.Concat(file.Others ?? []).Concat(file.Bullets ?? []))
        {
            foreach (var fx in stage?.Fxs ?? [])
            {
                // For partners, nameless entries are dropped here. For the hero they go on as the
                // folder plus a slash, and are queued only if that resolves to a non-empty path.
                if (!skipEmptyNames || !string.IsNullOrEmpty(fx?.EffectName))
                {
                    QueueResolved(ModelKind, effectFolder + "/" + fx?.EffectName, E_AssetType.Effects);
                }
            }

            foreach (var clip in stage?.Animations ?? [])
            {
                if (!skipEmptyNames || !string.IsNullOrEmpty(clip?.ClipName))
                {
                    QueueResolved(ClipKind, animationFolder + "/" + clip?.ClipName, E_AssetType.Animation);
                }
            }
        }
    }

    private void QueueResolved(string kind, string path, E_AssetType type)
    {
        // The list takes the resolved path, not the one passed in; a path that resolves to nothing
        // is dropped and so never counts towards the total.
        var resolved = GetRealPath(path, type);
        if (!string.IsNullOrEmpty(resolved))
        {
            PreLoadings.Add((kind, resolved));
        }
    }
}
