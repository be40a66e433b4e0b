using MessagePack;

namespace VexaProjectDef;

/// <summary>The ModuleEvalue table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ModuleEvalueData
{
    [Key(0)]
    public Dictionary<int, ModuleEvalueDataCell?>? StaticModuleEvalueDatas = new();
}
