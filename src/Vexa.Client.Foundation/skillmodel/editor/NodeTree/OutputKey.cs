namespace TarnelNodeEditor;

/// <summary>A key a node tree writes: its value kind and name.</summary>
public sealed class OutputKey
{
    public KeyTypeEnum Type;

    public string? Key;
}
