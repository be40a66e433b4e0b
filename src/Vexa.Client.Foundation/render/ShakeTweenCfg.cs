using System.Numerics;

namespace Vexa.Client.Render;

/// <summary>A tweened shake: how long, how far on each axis, how often and whether it fades out.</summary>
public readonly record struct ShakeTweenCfg(float duration, Vector3 amplitude, int vibrato, bool fadeOut);
