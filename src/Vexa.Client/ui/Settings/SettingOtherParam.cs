using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.App;

/// <summary>
/// The language and account page: the language chosen here takes effect at the next launch, after a confirmation
/// box that saves it and quits.
/// </summary>
[TemplateComponent]
public sealed class SettingOtherParam : SettingBaseParam
{
    public const string LanguageKey = "SettingLanguage";

    /// <summary>The box that confirms a language change.</summary>
    public const int ConfirmBoxId = 75;

    private const string Sure = "SURE";

    public ToggleGroup? ToggleLanguage { get; set; }
    public Button? JBtnSureChangeLanguage { get; set; }
    public SceneObject? LanguageSettingPanel { get; set; }

    public readonly List<Toggle> toggles = [];
    public LanguageType CurLanguageType;
    public LanguageType ChangeLanguageType;
    public bool isInit;

    /// <summary>Run before the language change quits, so the changes made on the other pages are kept too.</summary>
    public Action? BeforeQuit { get; set; }

    public override void OnPageCreated()
    {
        base.OnPageCreated();
        toggles.Clear();
        ToggleLanguage?.SceneObject.GetComponentsInChildren(true, toggles);
        foreach (var toggle in toggles)
        {
            toggle.OnValueChanged.AddListener(_ => OnValueChange(toggle));
        }

        JBtnSureChangeLanguage?.OnClick.AddListener(OnJBtnSureChangeLanguage);
        LanguageSettingPanel?.SetActive(true);
        isInit = true;
    }

    public override void Init()
    {
        base.Init();
        CurLanguageType = LanguageManager.Instance.CurLanguageType;
        var index = (int)CurLanguageType - 1;
        if (index >= 0 && index < toggles.Count)
        {
            toggles[index].IsOn = true;
        }

        JBtnSureChangeLanguage?.SceneObject.SetActive(false);
    }

    public void OnValueChange(Toggle toggle)
    {
        if (!isInit || !toggle.IsOn)
        {
            return;
        }

        switch (toggle.SceneObject.Name)
        {
            case "ToggleCN":
                ChangeLanguageType = LanguageType.Chinese;
                break;
            case "ToggleEN":
                ChangeLanguageType = LanguageType.English;
                break;
            default:
                if (SaveManager.Instance.KeyExists(LanguageKey, SaveFolder, SaveFile))
                {
                    ChangeLanguageType = (LanguageType)SaveManager.Instance.Load<int>(LanguageKey, SaveFolder, SaveFile);
                }

                break;
        }

        JBtnSureChangeLanguage?.SceneObject.SetActive(ChangeLanguageType != CurLanguageType);
    }

    /// <summary>Asks to confirm a changed choice: box 75 answers through <see cref="OnLanguageAnswer"/>.</summary>
    public void OnJBtnSureChangeLanguage()
    {
        if (ChangeLanguageType == CurLanguageType)
        {
            return;
        }

        UIAPI.ShowMsgBoxNewAsync(ConfirmBoxId, OnLanguageAnswer);
    }

    /// <summary>
    /// Only "SURE" takes the choice, saves it and quits, with the window's pages saved first as its closing saves them;
    /// any other answer leaves the language as it is.
    /// </summary>
    public void OnLanguageAnswer(string answer)
    {
        if (answer != Sure)
        {
            return;
        }

        CurLanguageType = ChangeLanguageType;
        SaveManager.Instance.Save(LanguageKey, (int)CurLanguageType, SaveFolder, SaveFile);
        BeforeQuit?.Invoke();
        QuitRequest.Request();
    }
}
