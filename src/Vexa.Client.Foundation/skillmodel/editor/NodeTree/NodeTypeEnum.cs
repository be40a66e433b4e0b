namespace TarnelNodeEditor;

/// <summary>The kinds of node.</summary>
public enum NodeTypeEnum
{
    Normal = 0,
    Decision = 1,
}
