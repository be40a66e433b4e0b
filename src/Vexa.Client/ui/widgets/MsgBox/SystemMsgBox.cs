using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The two-button box of the start-up, made straight from a built-in template without the UI service: each button
/// runs its own action and then the box destroys itself.
/// </summary>
[TemplateComponent]
public sealed class SystemMsgBox : Component
{
    public Label? Title;
    public Label? Content;
    public Label? mSureText1;
    public JButton? mSure1;
    public Action? OnClose1;
    public Label? mSureText2;
    public JButton? mSure2;
    public Action? OnClose2;

    /// <summary>Sets the title, the body, both labels and both actions.</summary>
    public void Show(string? title, string? content, string? btnName1, Action? action1, string? btnName2, Action? action2)
    {
        SetText(Title, title);
        SetText(Content, content);
        SetText(mSureText1, btnName1);
        SetText(mSureText2, btnName2);
        OnClose1 = action1;
        OnClose2 = action2;
    }

    public void OnSureClick1(object _) => Answer(OnClose1);

    public void OnSureClick2(object _) => Answer(OnClose2);

    protected override void OnEnable()
    {
        if (mSure1 is not null)
        {
            mSure1.OnClick += OnSureClick1;
        }
        if (mSure2 is not null)
        {
            mSure2.OnClick += OnSureClick2;
        }
    }

    protected override void OnDisable()
    {
        if (mSure1 is not null)
        {
            mSure1.OnClick -= OnSureClick1;
        }
        if (mSure2 is not null)
        {
            mSure2.OnClick -= OnSureClick2;
        }
    }

    /// <summary>The box answers once: it is destroyed at the frame's end, so a second press before then finds no action.</summary>
    private void Answer(Action? action)
    {
        OnClose1 = null;
        OnClose2 = null;
        action?.Invoke();
        SceneObject.Destroy(SceneObject);
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Value = text ?? string.Empty;
        }
    }
}
