namespace Vexa.Client.Net;

/// <summary>The cost of an aptitude step: money as [item id, amount], and items with their amounts at the same positions.</summary>
public sealed record QualificationExpendRowView(IReadOnlyList<long> Money, IReadOnlyList<long> Item_id, IReadOnlyList<long> Item_num);
