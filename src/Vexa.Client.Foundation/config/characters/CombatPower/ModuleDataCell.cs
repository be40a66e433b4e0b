using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Module table, a rating module with a plain name. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ModuleDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? ModuleName;

    [Key(2)]
    public int FromModule;

    [Key(3)]
    public int SystemJump;

    public int GetID() => ID;

    public int GetFromModule() => FromModule;

    public int GetSystemJump() => SystemJump;
}
