namespace Vexa.Client.Tasks.Task;

/// <summary>The hide flags an effect sets on the server.</summary>
public enum TaskEntityHideType
{
    None = 0,
    NotLookOtherPlayer = 1,
    OtherPlayerNotLookSelf = 2,
    FinishGuideCopy2 = 3,
    FinishGuideCopy1 = 4,
    FinishGuideCopy3 = 5,
    RefreshRingTask = 6,
}
