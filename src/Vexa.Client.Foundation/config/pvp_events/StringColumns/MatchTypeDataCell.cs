using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the MatchType table, a match type, its numbers and flags kept as text; no document of it is read.</summary>
public class MatchTypeDataCell
{
    public string? TypeID;

    private int _TypeID = -1;

    public string? TypeName;

    public string? MultiMatch;

    private int _MultiMatch = -1;

    public List<int> TeamID = new();

    public List<int> TeamMemberNum = new();

    public string? IsMatchWithRank;

    public string? IsMatchWithPoint;

    public int GetTypeID() => TextNumber.Read(TypeID, ref _TypeID);

    public int GetMultiMatch() => TextNumber.Read(MultiMatch, ref _MultiMatch);

    public bool GetIsMatchWithRank() => TextNumber.ReadPaddedFlag(IsMatchWithRank);

    public bool GetIsMatchWithPoint() => TextNumber.ReadPaddedFlag(IsMatchWithPoint);
}
