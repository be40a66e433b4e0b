using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace VexaProject.UI.LanguageUI;

/// <summary>
/// Shows the language text of <see cref="key"/> on every text its object carries (the UI label, the world's text mesh),
/// following the current language.
/// </summary>
[TemplateComponent]
public sealed class LocalizationText : Component
{
    private const float EnglishShrink = 15f;
    private readonly Action _onLanguageChange;

    public LocalizationText() => _onLanguageChange = OnLanguageChanged;

    public string key { get; set; } = string.Empty;

    public LanguageType languageType { get; private set; }

    // The toolkit's one label is both the plain UI text and the rich mesh UI text.
    private Label? text;

    private TextMesh? meshText;

    public void Refresh()
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            return;
        }
        // English runs longer than Chinese: the text may shrink to fit, once.
        if (languageType == LanguageType.English && text is { BestFit: false } label)
        {
            label.BestFit = true;
            label.MinSize = label.FontSize - EnglishShrink;
            label.MaxSize = label.FontSize;
            label.HorizontalOverflow = HorizontalWrapMode.Wrap;
            label.VerticalOverflow = VerticalWrapMode.Truncate;
        }
        var shown = LanguageManager.Instance.GetLanguageByKey(key, languageType);
        if (text is not null)
        {
            text.Value = shown;
        }
        if (meshText is not null)
        {
            meshText.Text = shown;
        }
    }

    public void OnLanguageTypeChange()
    {
        if (languageType != LanguageManager.Instance.CurLanguageType)
        {
            OnLanguageChanged();
        }
    }

    // A copy (a list row made from its template) keeps the key it was laid out with; the rest comes with its creation.
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((LocalizationText)copy).key = key;
    }

    protected override void OnCreate()
    {
        text = SceneObject.GetComponent<Label>();
        meshText = SceneObject.GetComponent<TextMesh>();
        LanguageManager.Instance.RegisterAction(_onLanguageChange);
        languageType = LanguageManager.Instance.CurLanguageType;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (LanguageManager.Instance.CurLanguageType != languageType)
        {
            OnLanguageChanged();
        }
    }

    protected override void OnDisable() => LanguageManager.Instance.UnRegisterAction(_onLanguageChange);

    protected override void OnDestroy() => LanguageManager.Instance.UnRegisterAction(_onLanguageChange);

    private void OnLanguageChanged()
    {
        languageType = LanguageManager.Instance.CurLanguageType;
        Refresh();
    }
}
