namespace TarnelNodeEditor;

/// <summary>The base of node records.</summary>
public class NodeJson
{
}
