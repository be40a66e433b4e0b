namespace Vexa.Client.Net;

/// <summary>The row lookups before the game services attach the configuration tables: no table has a row.</summary>
internal sealed class NoTableRows : IItemTableRows, IPartnerTableRows
{
    public static readonly NoTableRows Instance = new();

    public ItemRowView? GetItem(long itemId) => null;

    public EquipRowView? GetEquip(int equipId) => null;

    public ItemUseRowView? GetItemUse(long useId) => null;

    public PartnerRowView? GetPartner(long index) => null;

    public long? GetStarExpendItemNum(int quality, int star) => null;

    public QualificationRowView? GetQualification(int id, int breakStep) => null;

    public QualificationExpendRowView? GetQualificationExpend(int id, int breakStep) => null;

    public int? GetPartnerExpUnlockLevel(int level) => null;
}
