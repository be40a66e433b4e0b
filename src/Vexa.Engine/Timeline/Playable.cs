namespace Vexa.Engine;

/// <summary>One clip's playable in a graph: its behaviour and its local time in seconds.</summary>
public sealed class Playable
{
    private Playable(PlayableGraph graph, PlayableBehaviour behaviour)
    {
        Graph = graph;
        Behaviour = behaviour;
    }

    public PlayableGraph Graph { get; }

    public PlayableBehaviour Behaviour { get; }

    internal double LocalTime { get; set; }

    public double GetTime() => LocalTime;

    public static Playable Create<T>(PlayableGraph graph)
        where T : PlayableBehaviour, new() => new(graph, new T());
}
