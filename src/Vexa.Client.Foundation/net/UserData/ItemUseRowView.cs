namespace Vexa.Client.Net;

/// <summary>The cool-down group of an item-use row.</summary>
public readonly record struct ItemUseRowView(int Group);
