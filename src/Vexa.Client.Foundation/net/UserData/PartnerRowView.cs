namespace Vexa.Client.Net;

/// <summary>The columns of a partner row that the partner cache reads.</summary>
public readonly record struct PartnerRowView(long UpStarItem, int Quality, int QualificationID, int QualificationsExpendID);
