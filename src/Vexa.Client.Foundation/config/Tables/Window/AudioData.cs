using MessagePack;

namespace VexaProjectDef;

/// <summary>The Audio table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AudioData
{
    [Key(0)]
    public Dictionary<int, AudioDataCell?>? StaticAudioDatas = new();
}
