namespace Vexa.Client.UI;

/// <summary>The face of a request-loading spinner; also lets a caller close only the spinner it opened.</summary>
public enum LoadingWidgetTypeEnum
{
    Default = 0,
    MsgOverTime = 1,
    WeakConnect1 = 2,
    WeakConnect2 = 3,
    AwaitResponse = 4,
}
