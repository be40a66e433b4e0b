using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the JobSkill table, a job skill with its numbers kept as text; no document of it is read.</summary>
public class JobSkillDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? Job;

    public int _Job = -1;

    public string? ProSkill;

    public int _ProSkill = -1;

    public string? Type;

    public int _Type = -1;

    public string? Name;

    public string? Icon;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetJob() => TextNumber.Read(Job, ref _Job);

    public int GetProSkill() => TextNumber.Read(ProSkill, ref _ProSkill);

    /// <summary>The skill's type; hides the runtime's type query as every row with a Type column does.</summary>
    public new int GetType() => TextNumber.Read(Type, ref _Type);
}
