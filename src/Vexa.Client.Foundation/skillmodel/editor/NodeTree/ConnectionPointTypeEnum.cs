namespace TarnelNodeEditor;

/// <summary>The points of a node that connections join.</summary>
public enum ConnectionPointTypeEnum
{
    In = 0,
    TrueOut = 1,
    AlwaysOut = 2,
    FalseOut = 3,
}
