using MessagePack;

namespace VexaProjectDef;

/// <summary>The Module table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ModuleData
{
    [Key(0)]
    public Dictionary<int, ModuleDataCell?>? StaticModuleDatas = new();
}
