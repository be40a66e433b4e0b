using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Character table, an older creation record with its numbers kept as text; no document of it is read.</summary>
public class CharacterDataCell
{
    public string? Id;

    private int _Id = -1;

    public string? AvatarID;

    private int _AvatarID = -1;

    public string? JobName;

    public string? Desc;

    public List<int>? SexSelect = new();

    public List<string?>? Label = new();

    public List<int>? Power_Value = new();

    public List<string?>? Switch = new();

    public List<string?>? Name = new();

    public string? Icon_Image;

    public string? Back_Image;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetAvatarID() => TextNumber.Read(AvatarID, ref _AvatarID);
}
