using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// Loads two sprites of two UI atlases ahead of the first screens, one request at a time on the update hub's
/// one-second tick, and leaves the tick after the last answer.
/// </summary>
public sealed class TexturePreload
{
    public static readonly string[] PreloadAtlas = ["ui/icons/atlas/iconrole", "ui/common/atlas/commonitem"];

    /// <summary>The sprite inside the atlas of the same position.</summary>
    public static readonly string[] PreloadIcons = ["IconRole_S_91801.png", "Bag_Grid_sq5.png"];

    /// <summary>No request is outstanding.</summary>
    public bool isloadfinish = true;

    /// <summary>Position of the next pair.</summary>
    public int loadindex;

    public TexturePreload()
    {
        MonoHelper.AddSecTimeUpdateListener(Loading, E_ModuleType.CommonBusiness);
    }

    /// <summary>The one-second step: asks for the next sprite when no request is outstanding; leaves the tick once all were answered.</summary>
    public void Loading()
    {
        if (loadindex >= PreloadIcons.Length)
        {
            MonoHelper.RemoveSecTimeUpdateListener(Loading, E_ModuleType.CommonBusiness);
            return;
        }
        if (!isloadfinish)
        {
            return;
        }

        isloadfinish = false;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Sprite>(PreloadAtlas[loadindex], loadfinished, PreloadIcons[loadindex]);
    }

    /// <summary>Any answer, a missing sprite included, moves on to the next pair.</summary>
    public void loadfinished(Sprite? asset)
    {
        isloadfinish = true;
        loadindex++;
    }
}
