using MessagePack;

namespace VexaProjectDef;

/// <summary>The FunctionPreview table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class FunctionPreviewData
{
    [Key(0)]
    public Dictionary<int, FunctionPreviewDataCell?>? StaticFunctionPreviewDatas = new();
}
