namespace Vexa.Client.Services;

/// <summary>
/// The volume categories of the player's settings. Each value's name is also the name of the audio state group
/// that carries the category's mute.
/// </summary>
public enum SoundType
{
    Bus_volume = 0,
    Music_volume = 1,
    Amb_volume = 2,
    UI_volume = 3,
}
