using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A scale breath: <see cref="scaleTime"/> breaths between the two scales over <see cref="breathDuration"/> seconds in all.</summary>
public sealed class ScaleParam : AnimBaseParam
{
    public float minScale = 0.9f;
    public float maxScale = 1.5f;
    public float breathDuration = 1f;
    public int scaleTime = 2;
    public Vector3 originalScale = Vector3.One;
    public Ease Curve = Ease.Linear;
}
