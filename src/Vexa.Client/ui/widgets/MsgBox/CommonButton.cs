/*
 * Gives a box button its look, click sound and click report. Bind finds the parts on the object,
 * and OnEnable and OnDisable add and remove the click listener as a pair, so re-enabling does not
 * make one click report twice. The box fills Index, IsSureBtn and ClickAction after making the
 * button; OnClick reads them at the press.
 */
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>One button of a common message box: reports its position in the box when clicked.</summary>
[TemplateComponent]
public sealed class CommonButton : Component
{
    public const string SureSound = "UI_Click_On_Sound";
    public const string OtherSound = "UI_Click_Off_Sound";

    public Button? m_button;
    public Image? m_image;
    public Label? m_text;
    public int Index;
    public Action<int>? ClickAction;
    public bool IsSureBtn;

    public string Text => m_text?.Value ?? string.Empty;

    public void SetText(string text)
    {
        if (m_text is { } label)
        {
            label.Value = text;
        }
    }

    public void SetTextColor(byte red, byte green, byte blue, byte alpha)
    {
        if (m_text is { } label)
        {
            label.Color = new Color32(red, green, blue, alpha);
        }
    }

    public void SetImage(Sprite? sprite)
    {
        if (m_image is { } image)
        {
            image.Sprite = sprite;
        }
    }

    protected override void OnCreate() => Bind();

    protected override void OnEnable()
    {
        Bind();
        m_button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDisable() => m_button?.OnClick.RemoveListener(OnClick);

    /// <summary>
    /// Runs from OnCreate and again from OnEnable; parts already found are kept and only missing
    /// ones are looked up. The setters do nothing while their part is missing.
    /// </summary>
    private void Bind()
    {
        m_button ??= SceneObject.GetComponent<Button>();
        m_image ??= SceneObject.GetComponent<Image>();
        m_text ??= Transform.Find("Text")?.SceneObject.GetComponent<Label>();
    }

    private void OnClick()
    {
        SoundManager.Instance.PlayEventName(IsSureBtn ? SureSound : OtherSound, SceneObject, SceneObject, 1f, null, 0);
        ClickAction?.Invoke(Index);
    }
}
