using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SystemOpen table: unlock values kept as text; no document of it is read.</summary>
public class SystemOpenDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? Value;

    public int _Value = -1;

    public string? Note;

    public string? Comment;

    public string? EnumName;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetValue() => TextNumber.Read(Value, ref _Value);
}
