using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>Writes a clip's bone tracks, each key at a share of the clip's length.</summary>
internal sealed class BoneTrackWriter(JsonObject tracks, double length)
{
    public void Add(string bone, params (double Share, double X, double Y, double Z)[] keys)
    {
        var track = new JsonArray();
        foreach (var (share, x, y, z) in keys)
        {
            track.Add(new JsonObject { ["time"] = JsonVector.Round(share * length), ["angles"] = JsonVector.Of(x, y, z) });
        }
        tracks[bone] = track;
    }

    // Forward and back once per clip: a looping stride ends where it began.
    public void Stride(string bone, double swing) =>
        Add(bone, (0, -swing, 0, 0), (0.5, swing, 0, 0), (1, -swing, 0, 0));
}
