namespace Vexa.Engine;

/// <summary>What a track's mixer sees of one clip in a frame: its weight, behaviour, local time and length in seconds.</summary>
public readonly record struct MixerInput(float Weight, PlayableBehaviour Behaviour, double Time, double Duration);
