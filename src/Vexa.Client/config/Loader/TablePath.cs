namespace Vexa.Client.Config;

/// <summary>A folder and table document name with the path they make and its lower-cased text-cache key.</summary>
internal sealed record TablePath(string Folder, string JsonName, string Path, string Key);
