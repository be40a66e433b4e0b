/*
 * Holds a card pool row whose numeric columns arrive as text, and turns them into numbers on
 * request. Each numeric column is a public string paired with a private number field that starts
 * at -1, and its getter hands both to TextNumber.Read. The number field goes by reference, so the
 * helper can store its result in the row between calls.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the CradPoolConst table, a card pool with its numbers kept as text; no document of it is read.</summary>
public class CradPoolConstDataCell
{
    public string? ID;

    /// <summary>
    /// Starts at -1 like the other number fields; a new numeric column needs the same start value,
    /// since the helper receives the field's current content.
    /// </summary>
    private int _ID = -1;

    public string? CardPoolType;

    private int _CardPoolType = -1;

    public string? UseToken;

    /// <summary>
    /// A long, unlike the other number fields, so its getter returns long as well.
    /// </summary>
    private long _UseToken = -1;

    public string? UseProbGroup;

    private int _UseProbGroup = -1;

    /// <summary>
    /// Plain text with no number field and no language lookup, unlike the property of the same name
    /// in CardPoolDataCell.
    /// </summary>
    public string? CardPoolName;

    public string? CardPoolDesc;

    public string? NGroup;

    private int _NGroup = -1;

    public string? RGroup;

    private int _RGroup = -1;

    public string? SRGroup;

    private int _SRGroup = -1;

    public string? SSRGroup;

    private int _SSRGroup = -1;

    public string? EnterPicSmall;

    public string? EnterPicKV;

    public string? GachaTimesLimits;

    private int _GachaTimesLimits = -1;

    public string? SaleRaito;

    private int _SaleRaito = -1;

    public string? DisplayOrder;

    private int _DisplayOrder = -1;

    public string? DisplayLevel;

    private int _DisplayLevel = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetCardPoolType() => TextNumber.Read(CardPoolType, ref _CardPoolType);

    public long GetUseToken() => TextNumber.Read(UseToken, ref _UseToken);

    public int GetUseProbGroup() => TextNumber.Read(UseProbGroup, ref _UseProbGroup);

    public int GetNGroup() => TextNumber.Read(NGroup, ref _NGroup);

    public int GetRGroup() => TextNumber.Read(RGroup, ref _RGroup);

    public int GetSRGroup() => TextNumber.Read(SRGroup, ref _SRGroup);

    public int GetSSRGroup() => TextNumber.Read(SSRGroup, ref _SSRGroup);

    public int GetGachaTimesLimits() => TextNumber.Read(GachaTimesLimits, ref _GachaTimesLimits);

    public int GetSaleRaito() => TextNumber.Read(SaleRaito, ref _SaleRaito);

    public int GetDisplayOrder() => TextNumber.Read(DisplayOrder, ref _DisplayOrder);

    public int GetDisplayLevel() => TextNumber.Read(DisplayLevel, ref _DisplayLevel);
}
