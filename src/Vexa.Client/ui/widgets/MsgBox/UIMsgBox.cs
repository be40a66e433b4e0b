using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>
/// A window with a title, a body and a centred row of as many buttons as its labels; the pressed button's position
/// is its close argument.
/// </summary>
[TemplateComponent]
public sealed class UIMsgBox : UIWindow
{
    private const float ButtonSpacing = 200f;

    public UIMsgBoxArg? m_arg;
    public Label? txtContent;
    public Component? ctlTitle;
    public List<Button> buttons = [];

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        m_arg = arg as UIMsgBoxArg;
        if (m_arg is not { btnText: { } labels } box)
        {
            return;
        }
        if (txtContent is not null)
        {
            txtContent.Value = box.content;
        }
        string[] texts = labels.Split('|');
        UIUtilsFrameWork.SetChildText(ctlTitle, box.title);
        ctlTitle?.SceneObject.SetActive(!string.IsNullOrEmpty(box.title));
        for (int i = 0; i < buttons.Count; i++)
        {
            Button button = buttons[i];
            bool shown = i < texts.Length;
            button.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            UIUtilsFrameWork.SetButtonText(button, texts[i]);
            Vector3 p = button.Transform.LocalPosition;
            button.Transform.LocalPosition = new Vector3((1 - texts.Length) * ButtonSpacing / 2f + i * ButtonSpacing, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Each button answers with its position, bound once as a layout would bind it; listeners others add to the
    /// buttons stay.
    /// </summary>
    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        for (int i = 0; i < buttons.Count; i++)
        {
            int index = i;
            buttons[i].OnClick.AddListener(() => OnBtnClick(index));
        }
    }

    /// <summary>Closes the window with the button's position as its close argument.</summary>
    public void OnBtnClick(int index) => UIManager.Instance.CloseWindow(Name, index);
}
