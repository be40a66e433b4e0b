using Vexa.Client.Services;

namespace Frame;

/// <summary>Shows texts as tips: kind 2 a system tip, kind 3 a battle tip.</summary>
public static partial class Util
{
    public static void ShowSystemMessage(string? text) => DisplayProcessDispenser.Instance.AddSystemMessage(text);
}
