namespace Vexa.Client.UI;

/// <summary>What a tap on a chat position link comes to: a walk there, or the refusal shown instead.</summary>
public enum ChatWalkAnswer
{
    Walk,
    NotInThisSpace,
    OtherMapKindFromOpenWorld,
    OtherMapKind,
}
