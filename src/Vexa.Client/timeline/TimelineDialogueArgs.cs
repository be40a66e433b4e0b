using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>What a cutscene dialogue box shows: speaker, text, seconds it stays, its marker's time, voice, the continue call and, for the pop box, where it stands.</summary>
public sealed record TimelineDialogueArgs(string PlayerName, string Content, float Seconds, float MarkerTime, string? Audio, Action<float> Continue, Vector3? Position);
