namespace Vexa.Client.Services;

/// <summary>The end-of-event notification of a posted sound: the caller's cookie, the callback type (1: end of event) and the playing id.</summary>
public delegate void SoundEndCallback(object? cookie, int callbackType, uint playingId);
