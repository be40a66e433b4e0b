using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Keeps a chat input above the on-screen keyboard; only phones have one, so elsewhere it never moves the field.</summary>
[TemplateComponent]
public sealed class InputHeight : Component
{
    public Canvas? canvas;
    private InputField? input;

    /// <summary>Puts the field into edit mode (the on-screen keyboard opens).</summary>
    public void OnShowText() => input?.Focus();

    /// <summary>Ends edit mode.</summary>
    public void OnHideText() => input?.EndEdit();

    protected override void OnStart() => input = SceneObject.GetComponent<InputField>();

    protected override void OnLateUpdate()
    {
        if (AppInfo.Platform != RuntimePlatform.Android || input?.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var canvasHeight = canvas?.SceneObject.GetComponent<RectTransform>()?.Rect.Height ?? 0f;
        var offset = input.IsFocused && canvasHeight > 0f ? (int)(TouchScreenKeyboard.Height / (Screen.Height / canvasHeight)) : 0;
        rect.AnchoredPosition = new Vector2(0, offset);
    }
}
