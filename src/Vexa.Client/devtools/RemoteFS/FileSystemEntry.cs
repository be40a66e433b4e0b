namespace Vexa.Client.DevTools;

/// <summary>One entry of a folder listing: its own name, its identifier, its file attribute bits and its folder's identifier.</summary>
public sealed class FileSystemEntry : IEquatable<FileSystemEntry>
{
    public const int DirectoryBit = 0x10;
    public const int ReadOnlyBit = 0x01;

    public string m_name = string.Empty;
    public int m_hash;
    public int m_attributes;
    public int m_parentHash;

    public bool IsDirectory => (m_attributes & DirectoryBit) != 0;

    public bool IsEditable => (m_attributes & ReadOnlyBit) == 0;

    public bool Equals(FileSystemEntry? other) => other is not null && other.m_hash == m_hash;

    public override bool Equals(object? obj) => Equals(obj as FileSystemEntry);

    public override int GetHashCode() => m_hash;

    public override string ToString() => m_name;
}
