namespace Vexa.Client.Services;

/// <summary>The saved sound setting of one volume category.</summary>
public sealed class SettingSave
{
    public bool isMute;

    public float volume = 10f;
}
