namespace TarnelNodeEditor;

/// <summary>A node tree's name, description, declared keys and zoom.</summary>
public sealed class NodeTreeConfigJson
{
    public string NodeTreeName = string.Empty;

    public string NodeTreeDesc = string.Empty;

    public List<InputKey> InputKeys = [];

    public List<OutputKey> OutputKeys = [];

    public float totalScale = 1;
}
