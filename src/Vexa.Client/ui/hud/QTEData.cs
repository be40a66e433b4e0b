namespace Vexa.Client.UI;

/// <summary>One quick-time event of a cutscene: how long the player has, the icon, where it stands and how slow the timeline runs meanwhile.</summary>
public sealed class QTEData
{
    /// <summary>Milliseconds.</summary>
    public float time;

    /// <summary>The resource path of the icon's sprite.</summary>
    public string iconPath = string.Empty;

    /// <summary>The icon's place as fractions of the screen's width and height; 0.5 is the centre.</summary>
    public float width;
    public float height;

    /// <summary>The timeline's speed while the event runs.</summary>
    public float timeScale;

    /// <summary>Sets the speed of the running timeline.</summary>
    public Action<float>? cb;
}
