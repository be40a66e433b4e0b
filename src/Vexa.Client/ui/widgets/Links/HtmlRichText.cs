using Html2Rich;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Shows an HTML text (a notice, say) in its text, converted to rich text.</summary>
[TemplateComponent]
public sealed class HtmlRichText : Component
{
    public Label? meshUIText;

    public void SetText(string? html)
    {
        if (string.IsNullOrEmpty(html))
        {
            Debuger.LogWarning("输入的 HTML 内容为空！");
            return;
        }
        meshUIText ??= SceneObject.GetComponent<Label>();
        try
        {
            string rich = Html2RichMgr.CreateHtmlRootNode(html).ToPropNode().ToRichNode().ToRichText();
            if (meshUIText is { } label)
            {
                label.Value = rich;
            }
        }
        catch (Exception e)
        {
            // Whatever the notice holds, a text it cannot convert leaves the old text and the frame goes on.
            Debuger.LogWarning("在设置文本时出现错误：" + e.Message);
        }
    }

    protected override void OnCreate() => meshUIText ??= SceneObject.GetComponent<Label>();
}
