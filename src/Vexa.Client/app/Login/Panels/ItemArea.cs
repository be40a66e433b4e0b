/*
 * Shows one tab of the group list and keeps the area and tab kind it stands for. InitItemAreaInfo
 * sets the kind, fills the tab and activates it, while RefreshAreaData replaces only the area and
 * its label.
 */
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>A tab of the group list window: the account's roles, or one area of the group list.</summary>
[TemplateComponent]
public sealed class ItemArea : Component
{
    public AreaInfo? M_AreaInfo { get; private set; }

    public E_AreaTabType M_AreaTabType { get; private set; }

    public JButton? M_Btn => SceneObject.GetComponent<JButton>();

    public void InitItemAreaInfo(AreaInfo areaInfo, E_AreaTabType areaTabType)
    {
        M_AreaTabType = areaTabType;
        RefreshAreaData(areaInfo);
        SceneObject.SetActive(true);
    }

    public void RefreshAreaData(AreaInfo areaInfo)
    {
        M_AreaInfo = areaInfo;
        // The area name "Recommond" is a marker replaced by a translated text. Other names are
        // escaped so that markup in them is not interpreted, and both looks get the same label.
        var label = areaInfo.AreaName == "Recommond" ? LanguageManager.Instance.GetLanguageByKey("RecommondGroup") : RichTextEscape.Escape(areaInfo.AreaName ?? string.Empty);
        LoginParts.SetText(Transform, "Normal/Name", label);
        LoginParts.SetText(Transform, "Selected/Name", label);
    }

    public void SetSelected(bool isSelect) => LoginParts.ShowLook(Transform, isSelect);
}
