using System.Globalization;
using Vexa.Client.Text;
using Frame;
using VexaProject.Service.AtlasManager;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// The confirmation of deleting a role: shows the role's head, job icons, name and level and closes with true once
/// the player has typed the confirmation phrase; cancelling closes it with no value.
/// </summary>
[TemplateComponent]
public sealed class DeleteHeroWidget : UIWidget
{
    public const string JobIconAtlas = "UI/Icons/Atlas/IconRole";
    public const string CancelPath = "Cut4Cam90/AssemblyRatio2/Content/BtnCancel";
    public const string OkPath = "Cut4Cam90/AssemblyRatio2/Content/BtnOk";

    public Image? M_RoleIcon;
    public Image? M_JobTypeIcon;
    public Image? M_JobTypeBg;
    public Label? M_NickName;
    public Label? M_Level;
    public InputFieldEx? M_Input;
    public PlayerLoginData? M_PlayerLoginData;

    // The pending sprite answers; one that arrives after the dialog closed or opened for another role is dropped.
    public Action<Sprite?>? loadRoleIcon;
    public Action<Sprite?>? loadJobTypeIcon;
    public Action<Sprite?>? loadJobTypeBgIcon;

    /// <summary>Binds the two buttons; the panel's own creation steps are not wanted here.</summary>
    public override void OnPanelCreated()
    {
        Bind(CancelPath, () => UIManager.Instance.CloseWidget(UIDef.DeleteHeroWidget));
        Bind(OkPath, OnBtnOk);
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        M_PlayerLoginData = arg as PlayerLoginData;
        if (M_Input?.Field is { } field)
        {
            field.Text = string.Empty;
        }
        if (M_PlayerLoginData is not { } role
            || LocalDataManager.Instance.GetJobDataCell(role.JobID) is not { } job
            || LocalDataManager.Instance.GetAvatarDataCell(job.AvatarID) is not { } avatar)
        {
            return;
        }
        if (LocalDataManager.Instance.GetModelHeadDataCell(avatar.HeadID) is { } head)
        {
            loadRoleIcon = SpriteSetter(() => loadRoleIcon, () => M_RoleIcon);
            Ask(head.HeadAtlasName, head.MinHead ?? string.Empty, loadRoleIcon);
        }
        string jobClass = (role.JobID / 10).ToString(CultureInfo.InvariantCulture);
        loadJobTypeBgIcon = SpriteSetter(() => loadJobTypeBgIcon, () => M_JobTypeBg);
        Ask(JobIconAtlas, "Icon_ArmBg" + jobClass, loadJobTypeBgIcon);
        loadJobTypeIcon = SpriteSetter(() => loadJobTypeIcon, () => M_JobTypeIcon);
        Ask(JobIconAtlas, "Icon_Arm" + jobClass, loadJobTypeIcon);
        SetText(M_NickName, RichTextEscape.Escape(role.NickName ?? string.Empty));
        SetText(M_Level, SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("LvStr"), [role.Level]));
    }

    /// <summary>Closes with true when the typed text is the confirmation phrase (letter case aside); else says it does not match.</summary>
    public void OnBtnOk()
    {
        var phrase = LanguageManager.Instance.GetLanguageByKey("DeletePlayerTips") ?? string.Empty;
        var typed = M_Input?.Field?.Text ?? string.Empty;
        if (string.IsNullOrWhiteSpace(typed) || !string.Equals(typed, phrase, StringComparison.CurrentCultureIgnoreCase))
        {
            Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("DeletePlayerTips2"));
            return;
        }

        UIManager.Instance.ClosePanel<UIWidget>(UIDef.DeleteHeroWidget, arg: true);
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        loadRoleIcon = null;
        loadJobTypeIcon = null;
        loadJobTypeBgIcon = null;
    }

    /// <summary>An answer that sets its sprite on the image while it is still the pending request of that image.</summary>
    private static Action<Sprite?> SpriteSetter(Func<Action<Sprite?>?> pending, Func<Image?> image)
    {
        Action<Sprite?>? answer = null;
        answer = arrived =>
        {
            if (ReferenceEquals(pending(), answer) && arrived is not null && image() is { } target)
            {
                target.Sprite = arrived;
            }
        };
        return answer;
    }

    private static void Ask(string? atlas, string sprite, Action<Sprite?> answer) =>
        AtlasManager.Instance.GetSpriteAsync(atlas ?? string.Empty, sprite, answer);

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Value = text ?? string.Empty;
        }
    }

    private void Bind(string path, Action action)
    {
        if (Transform.Find(path)?.SceneObject.GetComponent<JButton>() is { } button)
        {
            button.OnClick = _ => action();
        }
    }
}
