namespace Vexa.Client.DevTools;

/// <summary>The tool makes a folder in a folder: the parent folder, then the new folder's name.</summary>
public sealed class CreateDirectoryMessage : EntryNameMessage;
