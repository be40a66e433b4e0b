using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Resources;

/// <summary>
/// The list of a preloader: pairs of asset kind and resolved path, in the order queued, duplicates kept. It queues
/// models, base clips and the effects and clips of skill files; a name that resolves to no asset is left out.
/// </summary>
public sealed class PreloadQueue
{
    public static readonly string ModelKind = typeof(SceneObject).FullName!;
    public static readonly string ClipKind = typeof(AnimationClip).FullName!;

    public List<(string Kind, string Path)> Entries { get; } = [];

    /// <summary>The asset of that kind the asset-definition document lists for the path, or the empty text.</summary>
    public static string GetRealPath(string path, E_AssetType kind) => ResourceFormalManager.Instance.GetRecursionLoadAssetPath(path, kind);

    /// <summary>The base folder and the name resolved as one path; the empty text for an empty name.</summary>
    public static string FormateRealPath(string? name, E_AssetType kind, string baseFolder) =>
        string.IsNullOrEmpty(name) ? string.Empty : GetRealPath(baseFolder.Length == 0 ? name : baseFolder + "/" + name, kind);

    /// <summary>Queues the resolved path under the kind, unless the path resolves to nothing.</summary>
    public void TryPreloadPath(string? name, E_AssetType kind, string assetKind, string baseFolder)
    {
        var resolved = FormateRealPath(name, kind, baseFolder);
        if (resolved.Length > 0)
        {
            Entries.Add((assetKind, resolved));
        }
    }

    /// <summary>The model row's model; nothing for an absent row.</summary>
    public void PreloadModel(int modelId)
    {
        if (LocalDataManager.Instance.GetModelDataCell(modelId) is { } model)
        {
            TryPreloadPath(model.ModelsPath, E_AssetType.Roles, ModelKind, string.Empty);
        }
    }

    /// <summary>The ten base clips of a base-animation row, from the animation folder; nothing for an absent row.</summary>
    public void PreloadBaseAnim(int baseAnimationId, string animationFolder)
    {
        if (LocalDataManager.Instance.GetModelAnimStateDataCell(baseAnimationId) is not { } row)
        {
            return;
        }

        foreach (var clip in new[] { row.Idle, row.BattleIdle, row.WanderMoving, row.SingleMoving, row.BattleMoving, row.Hurt, row.Deading, row.Stand, row.WeaponRetractionIdle, row.WeaponRetractionMoving })
        {
            TryPreloadPath(clip, E_AssetType.Animation, ClipKind, animationFolder);
        }
    }

    /// <summary>
    /// The effects, then the clips, of every stage of a skill file (normal, other and bullet stages in turn); a file
    /// without normal stages queues nothing.
    /// </summary>
    public void PreloadSkillFile(SkillJson? file, string animationFolder, string effectFolder)
    {
        if (file?.Normals is not { Count: > 0 })
        {
            return;
        }

        foreach (var stage in file.Normals.Concat(file.Others ?? []).Concat(file.Bullets ?? []))
        {
            foreach (var fx in stage?.Fxs ?? [])
            {
                TryPreloadPath(fx?.EffectName, E_AssetType.Effects, ModelKind, effectFolder);
            }

            foreach (var clip in stage?.Animations ?? [])
            {
                TryPreloadPath(clip?.ClipName, E_AssetType.Animation, ClipKind, animationFolder);
            }
        }
    }
}
