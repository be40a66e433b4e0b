using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>One request waiting in a load queue.</summary>
public readonly record struct ResourceRequest(string ResourcePath, ResourceCallback Callback, ResourcePriority Priority, AssetKind type);
