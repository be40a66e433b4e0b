using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SignIn table, a sign-in reward by group and type; group 1 with type 1 is the first-top-up sign-in. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SignInDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Group;

    [Key(2)]
    public int SignInType;

    [Key(3)]
    public List<long>? Item = new();

    /// <summary>Counts, by position in Item.</summary>
    [Key(4)]
    public List<long>? Num = new();

    /// <summary>Plain texts.</summary>
    [Key(5)]
    public List<string?>? Title = new();

    public int GetID() => ID;

    public int GetGroup() => Group;

    public int GetSignInType() => SignInType;
}
