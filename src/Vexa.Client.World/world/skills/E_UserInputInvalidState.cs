namespace Vexa.Client.Skills;

/// <summary>Why an open user-input window no longer counts as open for the button; none set means open.</summary>
[Flags]
public enum E_UserInputInvalidState
{
    None = 0,
    MarkInvalid = 1,
    MarkPreExecute = 2,
    MarkClose = 4,
}
