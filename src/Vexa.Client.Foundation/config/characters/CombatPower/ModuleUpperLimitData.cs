using MessagePack;

namespace VexaProjectDef;

/// <summary>The ModuleUpperLimit table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ModuleUpperLimitData
{
    [Key(0)]
    public Dictionary<int, ModuleUpperLimitDataCell?>? StaticModuleUpperLimitDatas = new();
}
