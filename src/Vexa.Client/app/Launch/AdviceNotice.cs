using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.App;

/// <summary>The advice notice of the first scene: a full-screen dark panel with the advice text, faded as one group.</summary>
public static class AdviceNotice
{
    /// <summary>The language key of the advice text.</summary>
    public const string TextKey = "AdviceTips";

    private const float TextSize = 30f;

    /// <summary>Makes the notice under the parent (the logo's canvas), after what is there so it covers it.</summary>
    public static CanvasGroup Create(Transform? parent)
    {
        var panel = new SceneObject("AdviceTips");
        panel.Transform.SetParent(parent, keepWorld: false);
        panel.AddComponent<RectTransform>().StretchToParent();
        var group = panel.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        panel.AddComponent<Image>().Color = new Color32(0, 0, 0, 255);

        var text = new SceneObject("AdviceText");
        text.Transform.SetParent(panel.Transform, keepWorld: false);
        text.AddComponent<RectTransform>().StretchToParent();
        var label = text.AddComponent<Label>();
        label.Value = LanguageManager.Instance.GetLanguageByKey(TextKey);
        label.FontSize = TextSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return group;
    }
}
