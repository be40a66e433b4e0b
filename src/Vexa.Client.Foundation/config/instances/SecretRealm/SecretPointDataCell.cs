using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SecretPoint table, a point of the secret realm, its numbers and flags kept as text; no document of it is read.</summary>
public class SecretPointDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? Center;

    public string? Range;

    public int _Range = -1;

    public string? GroupID;

    public int _GroupID = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetRange() => TextNumber.Read(Range, ref _Range);

    public int GetGroupID() => TextNumber.Read(GroupID, ref _GroupID);
}
