using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The UI-queue document "Config/UIQueue/UIQueueToDefine": queue entries by lower-cased widget path.</summary>
[MessagePackObject]
public class UIQueueToDefine
{
    [Key(0)]
    public Dictionary<string, UIQueueCfgData?>? UIQueueCfgDatas = new();
}
