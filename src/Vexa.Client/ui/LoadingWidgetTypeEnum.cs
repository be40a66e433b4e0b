namespace Vexa.Client.UI;

/// <summary>Kinds of the request-loading overlay: the weak-connection figure for 1 to 3, the spinner otherwise.</summary>
public enum LoadingWidgetTypeEnum
{
    Default = 0,
    MsgOverTime = 1,
    WeakConnect1 = 2,
    WeakConnect2 = 3,
    AwaitResponse = 4,
}
