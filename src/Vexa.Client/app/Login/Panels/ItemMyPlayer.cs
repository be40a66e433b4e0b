using System.Globalization;
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>A role entry of the role window: head, job, name and level in an unselected and a selected look.</summary>
[TemplateComponent]
public sealed class ItemMyPlayer : Component
{
    public PlayerLoginData? M_PlayerLoginData { get; private set; }

    public JobDataCell? M_JobDataCell { get; private set; }

    public CharacterCreateDataCell? M_CharacterDataCell { get; private set; }

    /// <summary>The entry shows a role whose job, avatar and model rows all exist.</summary>
    public bool isShow { get; private set; }

    public JButton? M_Btn => SceneObject.GetComponent<JButton>();

    /// <summary>The entry's own delete button, shown while the entry is selected.</summary>
    public JButton? M_DeleteRole => LoginParts.Find<JButton>(Transform, DeleteRolePath);

    public CreateRoleWindow? windowInstance { get; private set; }

    // The pending sprite answers; one arriving after the entry forgot its role is dropped.
    public Action<Sprite?>? loadRoleIcon;
    public Action<Sprite?>? loadJobTypeIcon;
    public Action<Sprite?>? loadJobTypeBgIcon;

    public const string DeleteRolePath = "DeleteRole";

    public void InitMyPlayerInfo(PlayerLoginData? playerLoginData, CreateRoleWindow? window)
    {
        windowInstance = window;
        if (M_DeleteRole is { } delete)
        {
            delete.OnClick = _ => windowInstance?.OnBtnDelRole();
        }
        M_PlayerLoginData = playerLoginData;
        var tables = LocalDataManager.Instance;
        M_JobDataCell = playerLoginData is null ? null : tables.GetJobDataCell(playerLoginData.JobID);
        var avatar = M_JobDataCell is null ? null : tables.GetAvatarDataCell(M_JobDataCell.HighAvatarID);
        var model = avatar is null ? null : tables.GetModelDataCell(avatar.HighModelId);
        if (playerLoginData is null || M_JobDataCell is null || avatar is null || model is null)
        {
            DelMyPlayerInfo();
            return;
        }

        M_CharacterDataCell = tables.M_CharacterCreateData?.StaticCharacterCreateDatas?.Values.FirstOrDefault(row => row?.JobID == M_JobDataCell.BaseJob);
        isShow = true;
        var level = SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("LvStr"), [playerLoginData.Level]);
        if (tables.GetModelHeadDataCell(avatar.HeadID) is { } head)
        {
            LoadSprite(head.HeadAtlasName ?? string.Empty, head.MinHead ?? string.Empty, "Normal/RoleIcon", "Selected/RoleIcon", () => loadRoleIcon, a => loadRoleIcon = a);
        }

        var n = (playerLoginData.JobID / 10).ToString(CultureInfo.InvariantCulture);
        LoadSprite(ItemMyGroup.RoleIconAtlas, "Icon_ArmBg" + n, "Normal/JobBg", "Selected/JobBg", () => loadJobTypeBgIcon, a => loadJobTypeBgIcon = a);
        LoadSprite(ItemMyGroup.RoleIconAtlas, "Icon_Arm" + n, "Normal/JobIcon", "Selected/JobIcon", () => loadJobTypeIcon, a => loadJobTypeIcon = a);
        foreach (var look in new[] { "Normal", "Selected" })
        {
            LoginParts.SetText(Transform, look + "/NickName", RichTextEscape.Escape(playerLoginData.NickName ?? string.Empty));
            LoginParts.SetText(Transform, look + "/Level", level);
        }

        SceneObject.SetActive(true);
        SetSelected(false);
    }

    public void SetSelected(bool isSelect)
    {
        LoginParts.ShowLook(Transform, isSelect);
        M_DeleteRole?.SceneObject.SetActive(isSelect);
    }

    /// <summary>Forgets the role and hides the entry.</summary>
    public void DelMyPlayerInfo()
    {
        M_PlayerLoginData = null;
        M_JobDataCell = null;
        M_CharacterDataCell = null;
        isShow = false;
        loadRoleIcon = null;
        loadJobTypeIcon = null;
        loadJobTypeBgIcon = null;
        SceneObject.SetActive(false);
        SetSelected(false);
    }

    /// <summary>Asks for a sprite for both looks; the answer writes only while it is still the entry's pending one.</summary>
    private void LoadSprite(string atlas, string sprite, string normalPath, string selectedPath, Func<Action<Sprite?>?> pending, Action<Action<Sprite?>> keep)
    {
        var normal = LoginParts.Find<Image>(Transform, normalPath);
        var selected = LoginParts.Find<Image>(Transform, selectedPath);
        Action<Sprite?>? answer = null;
        answer = loaded =>
        {
            if (ReferenceEquals(pending(), answer))
            {
                LoginParts.SetSprite(normal, loaded);
                LoginParts.SetSprite(selected, loaded);
            }
        };
        // Kept before the request goes out, so an answer given at once still counts.
        keep(answer);
        AtlasManager.Instance.GetSpriteAsync(atlas, sprite, answer);
    }
}
