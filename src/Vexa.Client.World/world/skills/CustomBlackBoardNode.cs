using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>A blackboard entry that carries its origin: every server entry, and the input entries of a cast.</summary>
public sealed class CustomBlackBoardNode(string key, object? value)
{
    /// <summary>The caller's key, without prefix.</summary>
    public string Key = key;

    public object? Value = value;

    public E_BlackBoardNodeState state;

    /// <summary>The result a server-driven effect reported through this entry.</summary>
    public bool OutputResult;

    public ulong BuilderID;

    public ulong OwnerEntityID;

    public bool IsOpen => state == E_BlackBoardNodeState.Open;
}
