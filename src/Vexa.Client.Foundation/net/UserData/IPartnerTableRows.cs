namespace Vexa.Client.Net;

/// <summary>The configuration rows the partner cache reads; none where a table has no row.</summary>
public interface IPartnerTableRows
{
    PartnerRowView? GetPartner(long index);

    /// <summary>The star-up items needed to reach <paramref name="star"/> at a quality, or none.</summary>
    long? GetStarExpendItemNum(int quality, int star);

    QualificationRowView? GetQualification(int id, int breakStep);

    QualificationExpendRowView? GetQualificationExpend(int id, int breakStep);

    /// <summary>The player level that unlocks a partner level, or none.</summary>
    int? GetPartnerExpUnlockLevel(int level);
}
