namespace Vexa.Client.Text;

/// <summary>
/// The currency sprite sheet that chat lines draw emoji and currency icons from. The game service that owns the
/// sheet plugs its lookup in; without a sheet every sprite is index 0.
/// </summary>
public static class ChatSprites
{
    public static Func<string, int> IndexOf { get; set; } = static _ => 0;
}
