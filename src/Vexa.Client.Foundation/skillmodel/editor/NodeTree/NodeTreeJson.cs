namespace TarnelNodeEditor;

/// <summary>A node tree: its settings, its nodes by id and the connections between them.</summary>
public sealed class NodeTreeJson
{
    public NodeTreeConfigJson? Config;

    public Dictionary<int, NodeJson> NodeDic = [];

    public List<ConnectJson> ConnectJsons = [];
}
