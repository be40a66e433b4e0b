namespace Vexa.Client.Skills;

/// <summary>The settings of a translucency buff show: opacity from and to (percent) over a time (ms).</summary>
public sealed class GlobalShowBUFF_TransChange
{
    public int StartTrans { get; set; } = 100;

    public int EndTrans { get; set; } = 100;

    public int ChangeTime { get; set; }
}
