namespace Vexa.Client.Config;

/// <summary>A table document's folder with the path it makes for the document and the path's lower-cased text-cache key.</summary>
internal sealed record TablePath(string Folder, string Path, string Key);
