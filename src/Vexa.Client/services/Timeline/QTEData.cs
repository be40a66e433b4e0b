namespace Vexa.Client.Services;

/// <summary>A quick-time prompt: how long it waits (ms), its icon, its place as screen fractions, and the cutscene speed while it waits.</summary>
public sealed class QTEData
{
    public float time;
    public string iconPath = string.Empty;
    public float width;
    public float height;
    public float timeScale;
    public Action<float>? cb;
}
