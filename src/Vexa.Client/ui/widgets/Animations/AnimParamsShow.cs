using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Plays one of the show animations configured on an element, by key or by kind: a scale breath, a blink or a
/// back-and-forth move, each one sequence of tweens reporting its end through an optional callback.
/// </summary>
[TemplateComponent]
public sealed class AnimParamsShow : Component
{
    private const float BlinkTurn = 0.01f;
    private const string MaterialColour = "_Color";
    private bool _placeRecorded;

    public List<AnimShowTypeSerialize> AnimParams { get; set; } = [];

    /// <summary>The element's local position when the component first became active.</summary>
    public Vector3 originalLocalPos;

    public void PlayAnimByKey(string key, Action? onFinish = null)
    {
        if (AnimParams.Count == 0)
        {
            return;
        }
        Play(GetAnimBaseParamByKey(key, out var type), type, onFinish);
    }

    public void PlayAnimByType(AnimType type, Action? onFinish = null)
    {
        if (AnimParams.Count == 0)
        {
            return;
        }
        Play(GetAnimBaseParam(type), type, onFinish);
    }

    public void StartPlayScale() => PlayAnimByType(AnimType.Scale);

    public void StartPlayFade() => PlayAnimByType(AnimType.Fade);

    public void StartPlayLocalMove() => PlayAnimByType(AnimType.LocalMove);

    /// <summary>The block of the first entry with that key and a kind other than none.</summary>
    public AnimBaseParam? GetAnimBaseParamByKey(string key, out AnimType type)
    {
        foreach (var entry in AnimParams)
        {
            if (entry.AnimKey == key && entry.Block is { } block)
            {
                type = entry.GlobalShowType;
                return block;
            }
        }
        type = AnimType.None;
        return null;
    }

    public AnimBaseParam? GetAnimBaseParam(AnimType type)
    {
        if (type == AnimType.None)
        {
            return null;
        }
        return AnimParams.FirstOrDefault(entry => entry.GlobalShowType == type)?.Block;
    }

    /// <summary>Breathes between the two scales and ends at the smaller one.</summary>
    public Sequence PlayScaleAnim(ScaleParam block, Action? onFinish)
    {
        Transform.LocalScale = block.originalScale;
        // A breath count below one would divide by zero: it plays one breath.
        int breaths = Math.Max(1, block.scaleTime);
        float half = block.breathDuration / breaths * 0.5f;
        var sequence = Sequence.Create().SetTarget(Transform);
        for (int i = 0; i < breaths; i++)
        {
            sequence.Append(ScaleTo(block.maxScale, half)).Append(ScaleTo(block.minScale, half));
        }
        return Finish(sequence.SetEase(block.Curve), onFinish);
    }

    /// <summary>Fades the element's preferred alpha target down and up <see cref="AlphaParam.blinkCount"/> times.</summary>
    public Sequence PlayFadeAnim(AlphaParam block, Action? onFinish = null)
    {
        Tweening.Kill(Transform, complete: true);
        var alpha = AlphaTarget();
        float blink = block.blinkCount > 0 ? block.blinkDuration / block.blinkCount * 0.5f : 0f;
        var sequence = Sequence.Create().SetTarget(Transform);
        for (int i = 0; i < block.blinkCount; i++)
        {
            if (i > 0)
            {
                sequence.AppendInterval(block.blinkInterval);
            }
            if (alpha is { } target)
            {
                sequence.Append(Tween.To(target.Get, target.Set, block.minAlpha, blink).SetEase(Ease.Linear))
                    .AppendInterval(BlinkTurn)
                    .Append(Tween.To(target.Get, target.Set, block.maxAlpha, blink).SetEase(Ease.Linear));
            }
            else
            {
                sequence.AppendInterval(BlinkTurn);
            }
        }
        return Finish(sequence.SetEase(block.Curve), onFinish);
    }

    /// <summary>Moves out by the offset and back through the first place, each loop, then returns there.</summary>
    public Sequence PlayLocalMoveAnim(LocalMoveParam block, Action? onFinish = null)
    {
        Tweening.Kill(Transform, complete: true);
        var sequence = Sequence.Create().SetTarget(Transform);
        if (block.loops > 0)
        {
            Vector3 home = originalLocalPos;
            float half = block.duration / block.loops * 0.5f;
            for (int i = 0; i < block.loops; i++)
            {
                sequence.Append(MoveTo(home + block.offsetPos, half)).Append(MoveTo(home - block.offsetPos, half));
                if (i < block.loops - 1)
                {
                    sequence.AppendInterval(block.delay);
                }
            }
        }
        sequence.SetEase(block.animationCurve)
            .OnComplete(() =>
            {
                onFinish?.Invoke();
                Transform.LocalPosition = originalLocalPos;
            });
        return sequence;
    }

    protected override void OnEnable()
    {
        if (!_placeRecorded)
        {
            _placeRecorded = true;
            originalLocalPos = Transform.LocalPosition;
        }
    }

    private static Sequence Finish(Sequence sequence, Action? onFinish) =>
        onFinish is null ? sequence : sequence.OnComplete(onFinish);

    private void Play(AnimBaseParam? block, AnimType type, Action? onFinish)
    {
        switch (block)
        {
            case ScaleParam scale when type == AnimType.Scale:
                PlayScaleAnim(scale, onFinish);
                break;
            case AlphaParam fade when type == AnimType.Fade:
                PlayFadeAnim(fade, onFinish);
                break;
            case LocalMoveParam move when type == AnimType.LocalMove:
                PlayLocalMoveAnim(move, onFinish);
                break;
        }
    }

    private Tween ScaleTo(float scale, float seconds) =>
        Tween.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(scale), seconds).SetEase(Ease.Linear);

    private Tween MoveTo(Vector3 place, float seconds) =>
        Tween.To(() => Transform.LocalPosition, p => Transform.LocalPosition = p, place, seconds).SetEase(Ease.Linear);

    // In this order of preference: the group alpha, a UI text, a world text, a renderer's own material colour, a graphic.
    private (Func<float> Get, Action<float> Set)? AlphaTarget()
    {
        if (SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            return (() => group.Alpha, a => group.Alpha = a);
        }
        if (SceneObject.GetComponent<Label>() is { } label)
        {
            return (() => label.Color.A / 255f, a => label.Color = WithAlpha(label.Color, a));
        }
        if (SceneObject.GetComponent<TextMesh>() is { } mesh)
        {
            return (() => mesh.Color.A / 255f, a => mesh.Color = WithAlpha(mesh.Color, a));
        }
        if (SceneObject.GetComponent<Renderer>() is { material: { } material })
        {
            return (() => material.GetColor(MaterialColour).A / 255f, a => material.SetColor(MaterialColour, WithAlpha(material.GetColor(MaterialColour), a)));
        }
        if (SceneObject.GetComponent<Graphic>() is { } graphic)
        {
            return (() => graphic.Color.A / 255f, a => graphic.Color = WithAlpha(graphic.Color, a));
        }
        return null;
    }

    private static Color32 WithAlpha(Color32 colour, float alpha) => colour with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
}
