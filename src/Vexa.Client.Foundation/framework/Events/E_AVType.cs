namespace Vexa.Client.Framework;

/// <summary>
/// The kind of audio-video playback that the play, pause and stop events of the event bus
/// address. Only script modules raise and hear those events, so the kinds are theirs.
/// </summary>
public enum E_AVType
{
}
