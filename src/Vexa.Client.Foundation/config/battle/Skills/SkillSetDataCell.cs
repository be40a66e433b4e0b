using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SkillSet table, a skill set with its numbers kept as text; no document of it is read.</summary>
public class SkillSetDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? SkillType;

    public int _SkillType = -1;

    public List<int>? SkillPos = new();

    public string? Scale;

    public int _Scale = -1;

    public string? DefaultJobSkills;

    public int _DefaultJobSkills = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetSkillType() => TextNumber.Read(SkillType, ref _SkillType);

    public int GetScale() => TextNumber.Read(Scale, ref _Scale);

    public int GetDefaultJobSkills() => TextNumber.Read(DefaultJobSkills, ref _DefaultJobSkills);
}
