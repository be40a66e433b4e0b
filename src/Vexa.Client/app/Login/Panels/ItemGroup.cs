/*
 * Fills one entry of the group list from a GroupInfo, or hides it when there is none. IsClosed
 * decides both the state sprite and the name colour, so the two agree; the sprite is delivered
 * through a callback.
 */
using System.Globalization;
using Vexa.Client.Text;
using SGF.Time;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>A group entry of the group list window: its mark, state, name and opening time.</summary>
[TemplateComponent]
public sealed class ItemGroup : Component
{
    public static readonly Color32 ClosedNameColour = new(191, 191, 191, 255);
    public static readonly Color32 OpenNameColour = new(73, 72, 72, 255);

    private Action<Sprite?>? loadGroupIcon;

    public GroupInfo? M_GroupInfo { get; private set; }

    public JButton? M_Btn => SceneObject.GetComponent<JButton>();

    /// <summary>
    /// A negative load marks a closed group; a load of 0 still counts as open.
    /// </summary>
    public static bool IsClosed(GroupInfo group) => group.groupLoad < 0;

    public void InitItemGroupInfo(GroupInfo? groupInfo)
    {
        M_GroupInfo = groupInfo;
        // Hiding is enough for a surplus entry: its old texts stay, and the next group overwrites
        // them before the entry is shown.
        if (groupInfo is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        // Recommended wins over new, so a group that is both shows only the recommended mark. With
        // neither, the text is empty and the State node is hidden.
        var mark = groupInfo.isRecommend ? LanguageManager.Instance.GetLanguageByKey("RecommondStr")
            : groupInfo.isNew ? LanguageManager.Instance.GetLanguageByKey("NewStr") : string.Empty;
        LoginParts.SetText(Transform, "State/Text", mark);
        LoginParts.SetActive(Transform, "State", mark.Length > 0);
        var state = LoginParts.Find<Image>(Transform, "LoadState");
        loadGroupIcon = sprite =>
        {
            LoginParts.SetSprite(state, sprite);
            loadGroupIcon = null;
        };
        AtlasManager.Instance.GetSpriteAsync(UILoginPage.LoginAtlas, IsClosed(groupInfo) ? UILoginPage.MaintenanceSprite : UILoginPage.FluentSprite, loadGroupIcon);
        if (LoginParts.Find<Label>(Transform, "Name") is { } name)
        {
            name.Value = RichTextEscape.Escape(groupInfo.groupName ?? string.Empty);
            name.Color = IsClosed(groupInfo) ? ClosedNameColour : OpenNameColour;
        }

        var opened = TimeUtils.GetDateTime(unchecked((int)groupInfo.CreateTime));
        LoginParts.SetText(Transform, "CreateTime", opened.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
        SceneObject.SetActive(true);
    }
}
