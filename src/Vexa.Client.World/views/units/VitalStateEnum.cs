namespace Vexa.Client.Views;

/// <summary>A notice of a vital state: it started or it ended.</summary>
public enum VitalStateEnum
{
    Play = 0,
    End = 1,
}
