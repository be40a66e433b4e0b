using MessagePack;

namespace VexaProjectDef;

/// <summary>The SignIn table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SignInData
{
    [Key(0)]
    public Dictionary<int, SignInDataCell?>? StaticSignInDatas = new();
}
