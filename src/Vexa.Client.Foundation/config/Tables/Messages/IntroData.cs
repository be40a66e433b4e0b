using MessagePack;

namespace VexaProjectDef;

/// <summary>The Intro table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class IntroData
{
    [Key(0)]
    public Dictionary<int, IntroDataCell?>? StaticIntroDatas = new();
}
