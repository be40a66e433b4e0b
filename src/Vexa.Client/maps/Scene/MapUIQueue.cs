namespace Vexa.Client.Maps;

/// <summary>The UI queue the scene cameras use: the UI service's once it has one; until then every entry opens at once.</summary>
public static class MapUIQueue
{
    public static IMapUIQueue Current { get; set; } = new Immediate();

    private sealed class Immediate : IMapUIQueue
    {
        public void AddSpecialUIQueue(string key, int priority, Action open) => open();

        public void DelSpecialUIQueue(string key)
        {
        }
    }
}
