using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace VexaProject.Service.AtlasManager;

/// <summary>
/// The entry point through which the UI gets one sprite out of an atlas; names the common atlases
/// and leaves loading and keeping to the resource service.
/// </summary>
public sealed class AtlasManager : ServiceModule<AtlasManager>
{
    public const string AtlasPathSkill = "UI/Icons/Atlas/IconSkill";
    public const string AtlasPathSkill1 = "UI/Icons/Atlas/IconSkill1";
    public const string AtlasPathItem = "UI/Icons/Atlas/IconItem";
    public const string AtlasPathCommonItem = "ui/common/atlas/commonitem";
    public const string AtlasPathRune = "ui/amulet/atlas/rune";
    public const string AtlasPathShop = "ui/shop/atlas/shop";
    public const string AtlasPathRole = "UI/Icons/Atlas/IconRole";
    public const string AtlasPathBuff = "UI/Icons/Atlas/IconBuff";
    public const string AtlasPathEmo1 = "UI/Icons/Atlas/IconEmo1";
    public const string AtlasPathCommon = "ui/commonatlas/commonatlas";
    public const string AtlasPathHud = "ui/vexaworld/atlas/hud";
    public const string AtlasPathAdventure = "ui/adventurelevel/atlas/adventure";
    public const string AtlasPathCommonctrl = "ui/common/atlas/commonctrl";
    public const string AtlasPathCopyTeam = "ui/dailyteam/atlas/copyteam";
    public const string AtlasPathTextMap = "ui/text/textmap";
    public const string AtlasPathTextBattle = "ui/text/TextBattle";
    public const string AtlasPathIconAttribute = "ui/icons/atlas/iconattribute";
    public const string AtlasPathLogin = "UI/Login/Atlas/Login";
    public const string AtlasPathMiniMapMask = "UI/WorldMap/Atlas/MiniMapMask";
    public const string AtlasPathRoleHead = "UI/Common/Textures/Role/";


    /// <summary>The common atlases that panels never release.</summary>
    public List<string> WhiteList { get; set; } = ["ui/common/atlas/commonitem", "ui/common/atlas/commonctrl", "ui/common/atlas/commonres"];

    /// <summary>Nothing to prepare: the service starts in the application root's order.</summary>
    public void Init()
    {
    }

    public bool InWhiteList(string path) => WhiteList.Contains(path);

    /// <summary>One sprite of an atlas ("name.png" inside it); null at once for an empty atlas path or a blank name.</summary>
    public void GetSpriteAsync(string atlasPath, string spriteName, Action<Sprite?>? callback)
    {
        if (string.IsNullOrEmpty(atlasPath) || string.IsNullOrWhiteSpace(spriteName))
        {
            callback?.Invoke(null);
            return;
        }
        ResourceFormalManager.Instance.LoadSpriteAtlasAsync(atlasPath, spriteName, callback, isPng: true);
    }

    /// <summary>
    /// Called by every panel when it closes. Atlases stay in the resource caches like any other
    /// asset, white-listed or not, so nothing is released here.
    /// </summary>
    public void ReleaseAtlas(string atlasPath, bool force)
    {
    }
}
