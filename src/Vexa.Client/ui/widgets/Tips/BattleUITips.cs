using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>
/// A battle message played by its template's animation, which calls <see cref="OnFinishAnim"/> at its end. A template
/// without any animation has nothing to end the play, so it ends after <see cref="ShowSeconds"/> instead of staying
/// on screen for good with the dispenser never hearing of its end.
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

    private bool HasAnimation => SceneObject.GetComponent<AnimPlayer>() is not null || SceneObject.GetComponent<ClipAnimation>() is not null;

    protected override void OnUpdate()
    {
        if (CallBack is not null && !HasAnimation && (_shownFor += GameTime.UnscaledDeltaTime) >= ShowSeconds)
        {
            OnFinishAnim();
        }
    }
}
