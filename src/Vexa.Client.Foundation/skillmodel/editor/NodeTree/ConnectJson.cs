namespace TarnelNodeEditor;

/// <summary>A connection from the out point of one node to the in point of another.</summary>
public sealed class ConnectJson
{
    public ConnectionType Type;

    public int OutNode;

    public int InNode;
}
