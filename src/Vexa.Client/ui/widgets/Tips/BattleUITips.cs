using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>
/// A battle message played by its template's animation, which calls <see cref="OnFinishAnim"/> at its end; a play that
/// no animation ends (the sample template has none) ends after <see cref="ShowSeconds"/>.
/// </summary>
[TemplateComponent]
public sealed class BattleUITips : Component
{
    public const float ShowSeconds = 2f;

    public Label? M_text;
    public Action? CallBack;
    public CanvasGroup? cG;

    private float _shownFor;

    public void Play(string text, Action? callBack)
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        if (M_text is not null)
        {
            M_text.Value = text;
        }
        CallBack = callBack;
        _shownFor = 0f;
    }

    public void OnFinishAnim()
    {
        SceneObject.SetActive(false);
        Action? callBack = CallBack;
        CallBack = null;
        callBack?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (CallBack is not null && (_shownFor += GameTime.UnscaledDeltaTime) >= ShowSeconds)
        {
            OnFinishAnim();
        }
    }
}
