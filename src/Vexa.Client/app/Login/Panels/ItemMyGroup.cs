/*
 * Fills one list entry from an account's role record and later recolours it when the group's load
 * changes. InitItemOwnerGroupInfo has to run first, since it stores the record that
 * RefreshGroupLoad reads. Pictures come through LoadSprite, whose answer may arrive later than the
 * texts.
 */
using System.Globalization;
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>An entry of the account's roles in the group list window: head, job, name, level and its group.</summary>
[TemplateComponent]
public sealed class ItemMyGroup : Component
{
    public const string RoleIconAtlas = "UI/Icons/Atlas/IconRole";

    public OwnerGroupInfo? M_OwnerGroupInfo { get; private set; }

    public JButton? M_Btn => SceneObject.GetComponent<JButton>();

    public void InitItemOwnerGroupInfo(OwnerGroupInfo ownerGroupInfo)
    {
        M_OwnerGroupInfo = ownerGroupInfo;
        var tables = LocalDataManager.Instance;
        // The unchecked cast wraps a hero id beyond the int range instead of throwing. An id
        // without a job row skips the three pictures, and the texts below are still set.
        if (tables.GetJobDataCell(unchecked((int)ownerGroupInfo.heroID)) is { } job)
        {
            if (tables.GetAvatarDataCell(job.AvatarID) is { } avatar && tables.GetModelHeadDataCell(avatar.HeadID) is { } head)
            {
                LoadSprite("RoleIcon", head.HeadAtlasName ?? string.Empty, head.MinHead ?? string.Empty);
            }

            // Integer division picks the icon family: job ID 23 gives "2", hence Icon_ArmBg2 and
            // Icon_Arm2.
            var n = (job.ID / 10).ToString(CultureInfo.InvariantCulture);
            LoadSprite("JobBg", RoleIconAtlas, "Icon_ArmBg" + n);
            LoadSprite("JobBg/JobIcon", RoleIconAtlas, "Icon_Arm" + n);
        }

        // Names the login service gives are shown as they stand, never read as markup.
        LoginParts.SetText(Transform, "AreaName", RichTextEscape.Escape(ownerGroupInfo.groupName ?? string.Empty));
        LoginParts.SetText(Transform, "NickName", RichTextEscape.Escape(ownerGroupInfo.nickName ?? string.Empty));
        LoginParts.SetText(Transform, "Level", SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("LvStr"), [ownerGroupInfo.level]));
        SceneObject.SetActive(true);
    }

    /// <summary>The group's new load: the state mark and the name colour follow it.</summary>
    public void RefreshGroupLoad(int groupLoad)
    {
        // Without a record from InitItemOwnerGroupInfo there is nothing to refresh.
        if (M_OwnerGroupInfo is not { } record)
        {
            return;
        }

        record.groupLoad = groupLoad;
        // Only a negative load counts as closed: -1 gives the maintenance mark, 0 the fluent one.
        var closed = groupLoad < 0;
        LoadSprite("StateIcon", UILoginPage.LoginAtlas, closed ? UILoginPage.MaintenanceSprite : UILoginPage.FluentSprite);
        if (LoginParts.Find<Label>(Transform, "AreaName") is { } name)
        {
            name.Value = RichTextEscape.Escape(record.groupName ?? string.Empty);
            name.Color = closed ? ItemGroup.ClosedNameColour : ItemGroup.OpenNameColour;
        }
    }

    private void LoadSprite(string path, string atlas, string sprite)
    {
        // The image is looked up before the request, so the answer writes to that image; SetSprite
        // ignores a null sprite or a destroyed image.
        var image = LoginParts.Find<Image>(Transform, path);
        AtlasManager.Instance.GetSpriteAsync(atlas, sprite, loaded => LoginParts.SetSprite(image, loaded));
    }
}
