using MessagePack;

namespace VexaProjectDef;

/// <summary>The LoadingTips table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LoadingTipsData
{
    [Key(0)]
    public Dictionary<int, LoadingTipsDataCell?>? StaticLoadingTipsDatas = new();
}
