namespace TarnelNodeEditor;

/// <summary>The way a connection is followed from a decision node.</summary>
public enum ConnectionType
{
    TrueConnect = 0,
    AlwaysConnect = 1,
    FalseConnect = 2,
}
