using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>Answer of a queued request: the asset (null on failure) and the loader's completion status.</summary>
public delegate void ResourceCallback(object? asset, AssetStatus status);
