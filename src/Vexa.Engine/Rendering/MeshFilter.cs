namespace Vexa.Engine;

/// <summary>Holds an object's mesh: the shared one, or the object's own copy once it asks to edit it.</summary>
[TemplateComponent]
public sealed class MeshFilter : Component
{
    private EditableMesh? _own;

    public EditableMesh? SharedMesh { get; set; }

    /// <summary>The object's own copy of the shared mesh, made on first use; editing it leaves the shared mesh alone.</summary>
    public EditableMesh MeshInstance
    {
        get
        {
            if (_own is null)
            {
                _own = SharedMesh?.Copy() ?? new EditableMesh();
                SharedMesh = _own;
            }
            return _own;
        }
    }
}
