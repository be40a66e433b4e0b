namespace Vexa.Client.Maps;

/// <summary>The UI queue's full-screen seat, as far as scene cameras take a turn in it.</summary>
public interface IMapUIQueue
{
    /// <summary>Queues an entry; <paramref name="open"/> runs when the seat opens it.</summary>
    void AddSpecialUIQueue(string key, int priority, Action open);

    void DelSpecialUIQueue(string key);
}
