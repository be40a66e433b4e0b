using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A blink: <see cref="blinkCount"/> fades down and up over <see cref="blinkDuration"/> seconds in all, with pauses between them.</summary>
public sealed class AlphaParam : AnimBaseParam
{
    public int blinkCount = 3;
    public float blinkInterval = 0.5f;
    public float blinkDuration = 2f;
    public float minAlpha;
    public float maxAlpha;
    public Ease Curve = Ease.Linear;
}
