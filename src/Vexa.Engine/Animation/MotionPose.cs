using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The offset (metres) and turn (Euler degrees) that a clip's bone-free motion gives its model at a time within the
/// clip (0 to its length: a looping clip's time already wrapped, a clip played once held at its end).
/// </summary>
/// <remarks>
/// The motion stands in for bones. A model whose bones the clip turns already strikes and strides with them: tilting
/// the whole body as well would lay it over, so it keeps the bounce and thrust, leans only a few degrees into a stride
/// and does not pitch into a strike. Its fall stays whole, for no bone carries the body to the ground.
/// </remarks>
internal static class MotionPose
{
    private const float BonedStrideLean = 4f;

    public static (Vector3 Offset, Vector3 Angles) Sample(AnimationClip clip, float clipTime, bool boned)
    {
        float length = clip.Length;
        if (length <= 0f || clip.Motion == BoneFreeMotion.None)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        float phase = clipTime / length;
        float reach = clip.Amplitude;
        switch (clip.Motion)
        {
            case BoneFreeMotion.Bob:
                return (new Vector3(0f, 0.04f * reach * (1f - MathF.Cos(MathF.Tau * phase)), 0f), Vector3.Zero);
            case BoneFreeMotion.Lean:
                float stride = MathF.Abs(MathF.Sin(MathF.Tau * phase));
                return (new Vector3(0f, 0.08f * reach * stride, 0f), new Vector3((boned ? BonedStrideLean : 14f) * reach, 0f, 0f));
            case BoneFreeMotion.Lunge:
                float thrust = MathF.Sin(MathF.PI * phase);
                return (new Vector3(0f, 0f, 0.4f * reach * thrust), boned ? Vector3.Zero : new Vector3(25f * reach * thrust, 0f, 0f));
            case BoneFreeMotion.Fall:
                float drop = phase * phase;
                return (new Vector3(0f, 0f, -0.3f * reach * drop), new Vector3(-88f * drop, 0f, 0f));
            default:
                return (Vector3.Zero, Vector3.Zero);
        }
    }
}
