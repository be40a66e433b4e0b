using ProtoMsg;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.UI;

/// <summary>One entry of the map-line list: the line's number, and a click that names the line's server and space.</summary>
[TemplateComponent]
public sealed class ItemMapLine : Component
{
    public Label? LineText;
    public Image? LineStateIcon;
    public Button? SelfJBtn;
    public Action<ulong, ulong>? clickAction;
    public ulong m_Line;
    public ulong m_SpaceID;
    public ServerMapLoadInfo? m_serverMapLoadInfo;

    protected override void OnCreate()
    {
        LineText ??= Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        LineStateIcon ??= Transform.Find("State")?.SceneObject.GetComponent<Image>();
        SelfJBtn ??= SceneObject.GetComponent<Button>();
        SelfJBtn?.OnClick.AddListener(OnClickJBtn);
    }

    protected override void OnDestroy() => SelfJBtn?.OnClick.RemoveListener(OnClickJBtn);

    public void InitClickCB(Action<ulong, ulong>? callback) => clickAction = callback;

    public void SetLineItem(ServerMapLoadInfo line)
    {
        m_serverMapLoadInfo = line;
        m_Line = line.ServerID;
        m_SpaceID = line.SpaceID;
        // A scroll list fills an item it has just made before the item first wakes.
        LineText ??= Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        if (LineText is not null)
        {
            // As on the mini map: a text that asks for more than the line number is shown as it stands, so one
            // translation cannot leave the list half filled and the mini map without its close handler.
            LineText.Value = SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("LineStr"), [line.LineID + 1]);
        }
    }

    public void OnClickJBtn() => clickAction?.Invoke(m_Line, m_SpaceID);
}
