using System.Text;
using Vexa.Client.Config;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Views;

/// <summary>The asset addresses of an entity's model and of its avatar's clips, without the asset root and extension.</summary>
internal static class ViewModelPaths
{
    // One builder for every view's model paths, all on the main thread.
    private static readonly StringBuilder PathBuilder = new();

    /// <summary>The clip's address: the avatar's animation folder and the name, without the asset root and ".anim".</summary>
    public static string AnimPath(string? animsPath, string name)
    {
        PathBuilder.Clear().Append(animsPath).Append('/').Append(name)
            .Replace("Assets/Res/", string.Empty).Replace(".anim", string.Empty);
        return PathBuilder.ToString();
    }

    /// <summary>
    /// The model row's path as an asset address; "1" for a player and "0" for any other entity without a row; a
    /// lower-detail model where the machine's model quality asks for one and it exists.
    /// </summary>
    public static string ModelTag(AOIEntityObject entity)
    {
        string tag;
        if (entity.modelDataCell?.ModelsPath is { } path)
        {
            PathBuilder.Clear().Append(path);
            tag = NormalisedPath();
        }
        else
        {
            tag = entity.EntityType == E_EntityType.Player ? "1" : "0";
        }

        bool wantsLowDetail = GameConfig.modelType == ModelQualityLevel.Low
            || (GameConfig.modelType == ModelQualityLevel.Middle && entity.IsMainPlayer);
        // The asset list answers yes for every path while it is missing, so the asset must also exist.
        string lowDetail = tag + "_LOD1";
        if (wantsLowDetail && entity.EntityType is E_EntityType.Player or E_EntityType.Partner
            && ResourceFormalManager.Instance.IsPathContains(lowDetail, E_AssetType.Roles)
            && AssetLoaders.Current.Exists(lowDetail.ToLowerInvariant()))
        {
            tag = lowDetail;
        }
        return tag;
    }

    private static string NormalisedPath()
    {
        PathBuilder.Replace("Assets/Res/", string.Empty);
        var text = PathBuilder.ToString();
        return text.EndsWith(".template", StringComparison.OrdinalIgnoreCase) ? text[..^".template".Length] : text;
    }
}
