/*
 * Shows a text tip on demand. Play resets the text and sibling order, then builds one Sequence in
 * which the rise and the fade-in start together and the fade-out follows. Fade drives opacity and
 * scale from a single number. A missing label or canvas group is skipped, so the timing and the
 * callback stay the same.
 */
using System.Numerics;
using Vexa.Engine;

namespace VexaProject.UI.Common;

/// <summary>A special message: floats up 150 units, fades in growing to 1.1 and fades out again, 2.71 s in all.</summary>
[TemplateComponent]
public sealed class UITips : Component
{
    public Label? M_text;
    public float Duration = 1f;
    public float From = 1f;
    public float To;
    public Sequence? TweenerSequence;
    public CanvasGroup? cG;
    public Vector3 _scale = Vector3.One;
    public Vector2 _anchorP;

    public void Play(string text, Action? callBack)
    {
        Reset(text);
        RectTransform? rect = M_text?.RectTransform;
        _anchorP = rect?.AnchoredPosition ?? Vector2.Zero;
        Sequence sequence = Sequence.Create();
        sequence.Insert(0f, Tween.Float(0f, 150f, 1.51f, y =>
        {
            if (rect is not null)
            {
                // Y is written as an absolute value from 0 to 150; X keeps whatever it has.
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            }
        }).SetEase(Tween.DefaultEase));
        sequence.Insert(0f, Tween.Float(0f, 1f, 0.5f, Fade).SetEase(Ease.InOutQuint));
        // Append begins after the longer insert, at 1.51 rather than 0.5, so the tip stays opaque
        // for about a second; 1.51 + 1.2 = 2.71.
        sequence.Append(Tween.Float(1f, 0f, 1.2f, Fade).SetEase(Ease.InOutQuint));
        if (callBack is not null)
        {
            sequence.AppendCallback(callBack);
        }
        TweenerSequence = sequence;
    }

    /// <summary>Draws the tip above its siblings with the new text.</summary>
    public void Reset(string text)
    {
        Transform.SetSiblingIndex((Transform.Parent?.ChildCount ?? 1) - 1);
        if (M_text is not null)
        {
            M_text.Value = text;
        }
    }

    public void ResetColor()
    {
    }

    private void Fade(float v)
    {
        if (cG is not null)
        {
            cG.Alpha = v;
        }
        // Maps v = 0 to scale 0.9 and v = 1 to 1.1.
        float s = 0.9f + 0.2f * v;
        _scale = new Vector3(s, s, s);
        if (M_text is not null)
        {
            M_text.Transform.LocalScale = _scale;
        }
    }
}
