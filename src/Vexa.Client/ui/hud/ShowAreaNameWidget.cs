using Vexa.Client.Framework;
using VexaProject.Service.Language;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The banner that names the map or area the player has just entered, with the map's enter tip under it when there is
/// one; it closes by itself after <see cref="ShowSeconds"/>, and a new name opened meanwhile starts the time again.
/// The arguments are [name, kind (1 map, 2 area), tip].
/// </summary>
[TemplateComponent]
public sealed class ShowAreaNameWidget : UIWidget
{
    public const string WidgetPath = VexaProjectDef.UIDef.ShowAreaNameWidget;
    public const float ShowSeconds = 3f;

    public Label? M_Name;
    public Label? M_Tip;

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        var args = arg as object?[];
        string name = args is [string first, ..] ? first : string.Empty;
        string tip = args is [_, _, string third, ..] ? Shown(third) : string.Empty;
        if (M_Name is not null)
        {
            M_Name.Value = name;
        }
        if (M_Tip is not null)
        {
            M_Tip.Value = tip;
            M_Tip.SceneObject.SetActive(tip.Length > 0);
        }

        DelayInvoker.CancelInvoke(this);
        DelayInvoker.DelayInvoke(this, ShowSeconds, _ => DoBtnClose());
    }

    // A map's enter tip is a language key: the banner shows its text, or the tip as written where no text has that key.
    private static string Shown(string tip) =>
        tip.Length > 0 && LanguageManager.Instance.GetLanguageByKey(tip) is { Length: > 0 } text ? text : tip;

    public override void OnClose(object? arg)
    {
        DelayInvoker.CancelInvoke(this);
        base.OnClose(arg);
    }
}
