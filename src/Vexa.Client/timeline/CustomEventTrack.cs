using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The track kind the cutscene authors put event markers on; markers on any track are found the same way.</summary>
public sealed class CustomEventTrack(string name) : TrackAsset(name)
{
    public string trackName = string.Empty;
    public bool isRight;
    private readonly string _id = string.Empty;

    public string id => _id;
}
