using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A back-and-forth move by <see cref="offsetPos"/> about the element's first place, <see cref="loops"/> times over <see cref="duration"/> seconds.</summary>
public sealed class LocalMoveParam : AnimBaseParam
{
    public float duration = 1f;
    public float delay;
    public int loops = 1;
    public Vector3 offsetPos;
    public Ease animationCurve = Ease.Linear;
}
