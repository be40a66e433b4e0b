namespace TarnelNodeEditor;

/// <summary>A key a node tree reads: its value kind and name.</summary>
public sealed class InputKey
{
    public KeyTypeEnum Type;

    public string? Key;
}
