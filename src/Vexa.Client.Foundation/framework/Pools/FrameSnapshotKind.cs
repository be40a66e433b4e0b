namespace Vexa.Client.World;

/// <summary>The three per-frame snapshot types whose taken objects the data factory returns to the pool.</summary>
public enum FrameSnapshotKind
{
    None = 0,
    ThirdPerson = 1,
    MainPlayer = 2,
    Rpc = 3,
}
