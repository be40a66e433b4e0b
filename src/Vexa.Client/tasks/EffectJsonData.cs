namespace Vexa.Client.Tasks;

/// <summary>An effect record of the task configuration and the map triggers.</summary>
public sealed class EffectJsonData
{
    public bool WaitEnd;
    public string? showText;
    public string? ShowText_Key;

    /// <summary>Milliseconds; NPC triggers wait this long before the next effect.</summary>
    public int OutTime;
    public string? Args1;
    public string? Args2;
    public string? Args3;
    public string? Args4;
    public string? Args5;
    public string? Args6;
    public string? Args7;
    public string? Args8;
    public string? Args9;
    public string? Args10;

    /// <summary>The effect kind.</summary>
    public int EffectType;
}
