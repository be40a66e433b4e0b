namespace Vexa.Client.Net;

/// <summary>The columns of an item row that the item cache reads.</summary>
public readonly record struct ItemRowView(int ItemType, int SubType, long UseID, long BackItem);
