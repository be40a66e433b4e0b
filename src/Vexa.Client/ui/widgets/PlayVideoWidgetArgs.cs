namespace Vexa.Client.UI;

/// <summary>A story video to play: its file, sound, skip button and fades, and what to report when it ends.</summary>
public sealed class PlayVideoWidgetArgs
{
    public int PvCfgID = -1;
    public int EffectID = -1;
    public string Path = string.Empty;
    public string SoundEventName = string.Empty;
    public Action? CallBack;
    public bool IsShowSkipBtn;
    public bool IsInBalack;
    public bool IsOutBlack;
}
