/*
 * Wires up the naming dialog on each opening and fills the field with a random proposal. The
 * random button replaces the proposal, and the OK button passes the field's text through
 * RoleNameRule before the action set by SetSureCB receives it. A refused name only shows a
 * message, so the player can correct it and try again.
 */
using System.Text;
using Frame;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>The naming dialog of a new role: proposes a random name, checks the typed one and hands it to the opener.</summary>
[TemplateComponent]
public sealed class BenameWidget : UIWidget
{
    public InputFieldEx? M_InputName;
    public JButton? m_RandomBtn;
    public readonly StringBuilder builder = new();
    public Action<string>? m_SureAction;

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        if (m_RandomBtn is { } random)
        {
            random.OnClick = _ => SetRandomName();
        }
        // Listeners are added further down on every opening, so the old ones are removed first;
        // otherwise they would pile up.
        M_InputName?.Field?.OnEndEdit.RemoveAllListeners();
        SetRandomName();
        if (M_InputName is { } input)
        {
            input.activeAction = OnActive;
            input.Field?.OnEndEdit.AddListener(_ => input.LeaveEditor());
        }
        Bind("Cut4Cam90/AssemblyRatio2/Content/BtnCancel", () => UIManager.Instance.CloseWidget(UIDef.BenameWidget));
        Bind("Cut4Cam90/AssemblyRatio2/Content/BtnOk", OnBtnCreateAccount);
    }

    /// <summary>
    /// OnOpen does not touch this action, so it stays until the next call; with null, an accepted
    /// name goes nowhere.
    /// </summary>
    public void SetSureCB(Action<string>? callBack) => m_SureAction = callBack;

    public void SetRandomName()
    {
        builder.Clear();
        // A table that is not loaded counts as empty and its half of the name is left out; with
        // both missing, the field becomes empty.
        var firsts = LocalDataManager.Instance.FirstName?.StaticFirstNameDatas?.Values.ToArray() ?? [];
        var lasts = LocalDataManager.Instance.LastName?.StaticLastNameDatas?.Values.ToArray() ?? [];
        if (firsts.Length > 0)
        {
            builder.Append(firsts[SharedRandom.Range(0, firsts.Length)]?.Text);
        }
        if (lasts.Length > 0)
        {
            builder.Append(lasts[SharedRandom.Range(0, lasts.Length)]?.Text);
        }
        if (M_InputName?.Field is { } field)
        {
            field.Text = builder.ToString();
        }
    }

    public void OnActive()
    {
        if (M_InputName?.Field is { } field)
        {
            field.Text = string.Empty;
        }
    }

    public void OnBtnCreateAccount()
    {
        string name = M_InputName?.Field?.Text ?? string.Empty;
        switch (RoleNameRule.Check(name))
        {
            case RoleNameCheck.Empty:
                Util.ShowMessageByCode(CRetMsgEnum.Tips_LogIn_01);
                break;
            case RoleNameCheck.TooLong:
                Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("BenameTips"));
                break;
            default:
                // Every result other than Empty and TooLong ends up here, so a new RoleNameCheck
                // value needs its own case to be refused. The dialog is not closed by this method.
                m_SureAction?.Invoke(name);
                break;
        }
    }

    private void Bind(string path, Action action)
    {
        // A path that finds no button is passed over silently. Assigning OnClick, rather than
        // adding to it, keeps repeated openings from stacking handlers.
        if (Transform.Find(path)?.SceneObject.GetComponent<JButton>() is { } button)
        {
            button.OnClick = _ => action();
        }
    }
}
