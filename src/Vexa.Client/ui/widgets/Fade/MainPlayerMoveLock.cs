namespace Vexa.Client.UI;

/// <summary>
/// The hold that cutscene and video widgets keep on the main player's movement, turning, attacks and skills while
/// they are open; the player is locked while any holder is registered.
/// </summary>
public static class MainPlayerMoveLock
{
    public static int Holders { get; private set; }

    public static bool IsLocked => Holders > 0;

    public static void Register() => Holders++;

    public static void Unregister() => Holders = Math.Max(0, Holders - 1);
}
