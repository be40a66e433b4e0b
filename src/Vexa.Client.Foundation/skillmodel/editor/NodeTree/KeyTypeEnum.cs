namespace TarnelNodeEditor;

/// <summary>The value kinds of a node tree's keys.</summary>
public enum KeyTypeEnum
{
    Int = 0,
    String = 1,
    Bool = 2,
    Target = 3,
    Pos = 4,
    Toward = 5,
}
