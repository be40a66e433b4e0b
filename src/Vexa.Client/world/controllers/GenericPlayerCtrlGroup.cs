namespace Vexa.Client.World;

/// <summary>The stand-in player controller: it keeps the last move keys and counts what else it is asked.</summary>
public sealed class GenericPlayerCtrlGroup() : GenericCtrlGroup("PlayerCtrlGroup"), IPlayerCtrlGroup
{
    private const int MoveXKey = 11;
    private const int MoveZKey = 12;

    /// <summary>The raw movement input from the move keys.</summary>
    public System.Numerics.Vector3 M_InputMoveDirection;

    public int FollowBreaks { get; private set; }

    public object? LastEffectReply { get; private set; }

    public void InputVKey(int vkey, float value)
    {
        if (vkey == MoveXKey)
            M_InputMoveDirection.X = value;
        else if (vkey == MoveZKey)
            M_InputMoveDirection.Z = value;
    }

    public void BreakFollowDynamicEnity() => FollowBreaks++;

    public void AddFxNttToLifeNtt(object? data) => LastEffectReply = data;
}
