using Vexa.Engine;

namespace BattleDebug;

/// <summary>One of a cast's six tracks: a new clip lasts 1 s, is named "效果" and takes its content's colour.</summary>
public sealed class BattleDebugTrack(string name) : TrackAsset(name)
{
    private const string NewClipName = "效果";

    public string trackName = name;
    public bool isRight;

    public string id { get; set; } = name;

    protected override void OnCreateClip(TimelineClip clip)
    {
        clip.Duration = 1;
        clip.DisplayName = NewClipName;
        clip.HasCustomColor = true;
        if (clip.Asset is BattleDebugAsset asset)
        {
            clip.CustomColor = asset.CustomCorlor;
        }
    }
}
