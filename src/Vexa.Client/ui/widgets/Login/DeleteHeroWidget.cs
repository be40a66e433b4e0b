using Frame;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// The confirmation of deleting a role: shows the role's name and level and closes with true once the player has
/// typed the confirmation phrase; cancelling closes it with no value.
/// </summary>
[TemplateComponent]
public sealed class DeleteHeroWidget : UIWidget
{
    public InputFieldEx? M_Input;
    public Label? M_NickName;
    public Label? M_Level;

    public PlayerLoginData? M_PlayerLoginData { get; private set; }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        M_PlayerLoginData = arg as PlayerLoginData;
        SetText(M_NickName, M_PlayerLoginData?.NickName);
        SetText(M_Level, M_PlayerLoginData is null ? string.Empty : SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("LvStr"), [M_PlayerLoginData.Level]));
        if (M_Input?.Field is { } field)
        {
            field.Text = string.Empty;
        }

        Bind("Cut4Cam90/AssemblyRatio2/Content/BtnCancel", () => UIManager.Instance.CloseWidget(UIDef.DeleteHeroWidget));
        Bind("Cut4Cam90/AssemblyRatio2/Content/BtnOk", OnBtnOk);
    }

    /// <summary>Closes with true when the typed text is the confirmation phrase (letter case aside); else says it does not match.</summary>
    public void OnBtnOk()
    {
        var phrase = LanguageManager.Instance.GetLanguageByKey("DeletePlayerTips") ?? string.Empty;
        var typed = M_Input?.Field?.Text ?? string.Empty;
        if (phrase.Length == 0 || !string.Equals(typed, phrase, StringComparison.CurrentCultureIgnoreCase))
        {
            Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("DeletePlayerTips2"));
            return;
        }

        UIManager.Instance.ClosePanel<UIWidget>(UIDef.DeleteHeroWidget, arg: true);
    }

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
