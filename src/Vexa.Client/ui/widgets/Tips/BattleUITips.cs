using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>A battle message played by its template's animation, which calls <see cref="OnFinishAnim"/> at its end.</summary>
[TemplateComponent]
public sealed class BattleUITips : Component
{
    public Label? M_text;
    public Action? CallBack;
    public CanvasGroup? cG;

    public void Play(string text, Action? callBack)
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        if (M_text is not null)
        {
            M_text.Value = text;
        }
        CallBack = callBack;
    }

    public void OnFinishAnim()
    {
        SceneObject.SetActive(false);
        Action? callBack = CallBack;
        CallBack = null;
        callBack?.Invoke();
    }
}
