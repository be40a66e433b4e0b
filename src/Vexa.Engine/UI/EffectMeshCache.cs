namespace Vexa.Engine;

/// <summary>
/// The triangles a graphic's mesh effects made last, with the mesh and the canvas channels they were made from. The
/// effects run again only when the graphic's own mesh or its canvas's channels change, or when the graphic's vertices
/// were marked dirty: a change of an effect's own settings shows once the graphic is marked.
/// </summary>
internal sealed class EffectMeshCache
{
    private readonly VertexHelper _source = new();
    private AdditionalCanvasShaderChannels _channels;

    /// <summary>The effects' triangles, three vertices each.</summary>
    public List<UIMeshVertex> Triangles { get; } = [];

    public bool IsDirty { get; set; } = true;

    /// <summary>Whether <see cref="Triangles"/> was made from this mesh on a canvas with these channels and is still current.</summary>
    public bool Holds(VertexHelper mesh, AdditionalCanvasShaderChannels channels) =>
        !IsDirty && channels == _channels && _source.SameAs(mesh);

    /// <summary>Keeps the mesh the effects are about to rewrite, and the channels, as the source of the next <see cref="Triangles"/>.</summary>
    public void Remember(VertexHelper mesh, AdditionalCanvasShaderChannels channels)
    {
        mesh.CopyTo(_source);
        _channels = channels;
        IsDirty = false;
    }
}
