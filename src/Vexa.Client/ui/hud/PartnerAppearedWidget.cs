using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The banner that announces a partner joining the field: its quality's background and effect, its half drawing
/// (transparent until it loads, then the banner's clip plays), closed when the clip ends or after 5 s, whichever
/// comes first.
/// </summary>
[TemplateComponent]
public sealed class PartnerAppearedWidget : UIWidget
{
    public const string TagFlag = "[PartnerAppearedWidget]";
    public const string WidgetPath = "VexaWorld/Prefab/PartnerAppearedWidget";
    public const string BgSpriteBase = "UI/Common/Textures/Role/HudRole_Bg";
    public const float CloseSeconds = 5f;
    public const string HalfDrawingFolder = "UI/Common/Textures/Role/";
    public const string AnimName = "PartnerAppearedWidget";

    private static readonly string[] QualitySuffixes = ["N", "R", "SR", "SSR"];

    public Image? Icon { get; private set; }

    public Image? Bg { get; private set; }

    public Transform? BgPartner { get; private set; }

    public Transform? FxPartner { get; private set; }

    // The sprite loads still to come; a load that arrives after the banner finished finds them dropped.
    private Action<Sprite?>? loadIcon;
    private Action<Sprite?>? loadBgIcon;

    /// <summary>The partner the banner shows; −1 for an argument that is no partner id.</summary>
    public int PartnerId { get; private set; } = -1;

    /// <summary>The background sprite of a partner quality: N, R, SR, SSR for 1 to 4, the bare one otherwise.</summary>
    public static string BgSpriteOf(int quality) => quality is >= 1 and <= 4 ? BgSpriteBase + QualitySuffixes[quality - 1] : BgSpriteBase;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        Icon = Transform.Find("Cut4Cam90/AssemblyRatio2/Anim/Mask/Anim/ImgRole")?.SceneObject.GetComponent<Image>();
        Bg = Transform.Find("Cut4Cam90/AssemblyRatio2/Anim/Bg")?.SceneObject.GetComponent<Image>();
        BgPartner = Transform.Find("Cut4Cam90/AssemblyRatio2/Anim/Bg/Fx");
        FxPartner = Transform.Find("Cut4Cam90/AssemblyRatio2/Anim/Fx01");
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        PartnerId = int.TryParse(Convert.ToString(arg, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : -1;
        GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, "5_{0}", PartnerId));
        if (LocalDataManager.Instance.GetPartnerDataCell(PartnerId) is { } row)
        {
            LoadHalfDrawing(row.AvatarID);
            ShowQuality(BgPartner, row.Quality);
            ShowQuality(FxPartner, row.Quality);
            Action<Sprite?> background = null!;
            background = sprite =>
            {
                if (loadBgIcon == background && Bg is not null && sprite is not null)
                {
                    Bg.Sprite = sprite;
                }
            };
            loadBgIcon = background;
            VexaProject.Service.Resource.ResourceFormalManager.Instance.LoadSpriteAsync(BgSpriteOf(row.Quality), background);
        }

        DelayInvoker.DelayInvoke(TagFlag, CloseSeconds, _ => OnAnimFinish());
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        DelayInvoker.CancelInvoke(TagFlag);
    }

    public void OnAnimFinish()
    {
        loadIcon = null;
        loadBgIcon = null;
        UIManager.Instance.CloseWidget(WidgetPath);
    }

    /// <summary>The sprite of a half drawing's banner head: "UI/Common/Textures/Role/Lyra[Lyra_Head]" for "Lyra".</summary>
    public static string HalfDrawingSpriteOf(string halfDrawing) => HalfDrawingFolder + halfDrawing + "[" + halfDrawing + "_Head]";

    // The picture stays transparent until it loads; once shown the banner plays its clip and closes at its end.
    private void LoadHalfDrawing(int avatarId)
    {
        if (LocalDataManager.Instance.GetAvatarDataCell(avatarId) is not { } avatar
            || LocalDataManager.Instance.GetModelHeadDataCell(avatar.HeadID) is not { } head)
        {
            return;
        }

        if (Icon is not null)
        {
            Icon.Color = new Color32(255, 255, 255, 0);
        }

        Action<Sprite?> arrived = null!;
        arrived = sprite =>
        {
            if (loadIcon != arrived || Icon is null || sprite is null)
            {
                return;
            }

            Icon.Sprite = sprite;
            Icon.Color = Color32.White;
            PlayAnimation(AnimName, OnAnimFinish);
        };
        loadIcon = arrived;
        VexaProject.Service.Resource.ResourceFormalManager.Instance.LoadSpriteAsync(HalfDrawingSpriteOf(head.HalfDrawing ?? string.Empty), arrived);
    }

    // Child i shows exactly for quality i + 1.
    private static void ShowQuality(Transform? parent, int quality)
    {
        for (int i = 0; i < (parent?.ChildCount ?? 0); i++)
        {
            parent!.GetChild(i).SceneObject.SetActive(quality == i + 1);
        }
    }
}
