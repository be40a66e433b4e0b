/*
 * Looks partner rows up in the configuration service and narrows them to view records or single
 * numbers, with null standing for an absent row.
 */
using Vexa.Client.Net;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>The partner cache's rows from the configuration service: partners, star costs, aptitude steps and levels.</summary>
internal sealed class LocalDataPartnerRows : IPartnerTableRows
{
    public PartnerRowView? GetPartner(long index) =>
        LocalDataManager.Instance.GetPartnerDataCell(index) is { } row
            ? new PartnerRowView(row.UpStarItem, row.Quality, row.QualificationID, row.QualificationsExpendID)
            : null;

    /// <summary>
    /// The null-conditional read makes the result nullable, so a missing row stays distinct from a
    /// configured cost of 0.
    /// </summary>
    public long? GetStarExpendItemNum(int quality, int star) => LocalDataManager.Instance.GetStarExpendDataCell(quality, star)?.Item_num;

    /// <summary>
    /// A null array column becomes an empty list, so whoever holds a view can loop over its lists
    /// without a null check.
    /// </summary>
    public QualificationRowView? GetQualification(int id, int breakStep) =>
        LocalDataManager.Instance.GetQualificationsData(id, breakStep) is { } row
            ? new QualificationRowView(row.LevelGrade, row.QualiFications ?? [], row.Value_max ?? [], row.Star)
            : null;

    public QualificationExpendRowView? GetQualificationExpend(int id, int breakStep) =>
        LocalDataManager.Instance.GetQualificationsExpendDataCell(id, breakStep) is { } row
            ? new QualificationExpendRowView(row.Money ?? [], row.Item_id ?? [], row.Item_num ?? [])
            : null;

    public int? GetPartnerExpUnlockLevel(int level) => LocalDataManager.Instance.GetPartnerExpDataCell(level)?.UnlockLevel;
}
