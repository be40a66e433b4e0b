namespace Vexa.Client.DevTools;

/// <summary>The tool renames an entry in its folder: the entry, then its new name.</summary>
public sealed class RenameFileMessage : EntryNameMessage;
