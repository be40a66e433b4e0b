namespace Vexa.Engine;

/// <summary>The playables of one play of a timeline on its player.</summary>
public sealed class PlayableGraph(TimelinePlayer player)
{
    public TimelinePlayer Player { get; } = player;
}
