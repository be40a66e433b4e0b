namespace Vexa.Client.UI;

/// <summary>Whether a chat log follows its newest message.</summary>
public enum E_ChatMsgTrackState
{
    Free = 0,
    LockToNew = 1,
}
