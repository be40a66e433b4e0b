using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The cutscene clip asset of a speed curve; each played clip gets its own behaviour from <see cref="template"/>. A
/// cutscene file gives the curve in the clip's settings as "curve": [[time, speed], …], time running from 0 at the
/// clip's start to 1 at its end.
/// </summary>
public sealed class SpeedPlayableAsset : IPlayableAsset
{
    /// <summary>The clip kind cutscene files name.</summary>
    public const string Kind = nameof(SpeedPlayableAsset);

    public SpeedPlayableBehaviour template = new();

    public ClipCaps ClipCaps => ClipCaps.None;

    /// <summary>The asset of a clip's settings; a clip without a readable curve keeps the cutscene's speed.</summary>
    public static SpeedPlayableAsset Read(JsonElement settings)
    {
        var asset = new SpeedPlayableAsset();
        if (settings.ValueKind != JsonValueKind.Object || !settings.TryGetProperty("curve", out var keys) || keys.ValueKind != JsonValueKind.Array)
        {
            return asset;
        }

        var curve = new Curve();
        foreach (var key in keys.EnumerateArray())
        {
            if (key is { ValueKind: JsonValueKind.Array } && key.GetArrayLength() == 2
                && key[0].TryGetSingle(out float time) && key[1].TryGetSingle(out float speed) && float.IsFinite(time) && float.IsFinite(speed))
            {
                curve.AddKey(time, speed);
            }
        }

        asset.template.Clip = curve.KeyCount > 0 ? curve : null;
        return asset;
    }

    public PlayableBehaviour CreatePlayable(SceneObject owner) => new SpeedPlayableBehaviour { Clip = template.Clip, Root = owner.GetComponent<TimelinePlayer>() };
}
