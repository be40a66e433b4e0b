using MessagePack;

namespace VexaProjectDef;

/// <summary>The LoadingFunc table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LoadingFuncData
{
    [Key(0)]
    public Dictionary<int, LoadingFuncDataCell?>? StaticLoadingFuncDatas = new();
}
