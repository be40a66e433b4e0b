namespace Vexa.Client.UI;

/// <summary>Where a message box hangs: <see cref="System"/> boxes sit on the system widget layer.</summary>
public enum MsgBoxRootType
{
    Default = 1,
    System = 2,
}
