using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The FunctionPreview table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class FunctionPreviewData
{
    [Key(0)]
    public Dictionary<int, FunctionPreviewDataCell?>? StaticFunctionPreviewDatas = new();
}
