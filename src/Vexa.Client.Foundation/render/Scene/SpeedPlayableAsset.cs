namespace Vexa.Client.Render;

/// <summary>The cutscene clip asset of a speed curve; each played clip gets its own behaviour from <see cref="template"/>.</summary>
public sealed class SpeedPlayableAsset
{
    public SpeedPlayableBehaviour template = new();

    public SpeedPlayableBehaviour CreatePlayable() => new() { Clip = template.Clip };
}
