using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>One entry of the plain-clip list: the clip a trigger name plays, and on which channel.</summary>
public sealed class AudioSetting
{
    public AudioPriority audioPriority;

    /// <summary>The clip; null when its resource is missing.</summary>
    public Asset? audioClip;

    /// <summary>The name of the <see cref="AudioMethodEvent"/> value that plays the entry.</summary>
    public string method = string.Empty;

    /// <summary>The clip's resource name.</summary>
    public string audioName = string.Empty;

    public AudioUseType audioUseType;
}
