using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The renderers of a frame whose material holds a main texture, drawn one by one with that texture and no light
/// (backdrops and props, few to a frame). Boxes map the texture onto each face; balls and capsules have no texture
/// coordinates and show its corner colour. The meshes are copies of their own: the instanced pass keeps its per-instance
/// inputs switched on in its meshes' vertex arrays, which a plain draw must not read. Each texture is sent to the graphics card once and kept until
/// <see cref="Dispose"/>; the list keeps its storage, so a steady frame allocates nothing.
/// </summary>
internal sealed class TexturedMeshDraws : IDisposable
{
    private readonly List<(Matrix4x4 World, Texture Texture, MeshShape Shape, int Capsule)> _draws = [];
    private readonly Dictionary<Texture, Raylib_cs.Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);
    private PlaceholderMeshes? _meshes;
    private Raylib_cs.Material _material;

    public void Clear() => _draws.Clear();

    public void Add(in Matrix4x4 world, Texture texture, MeshShape shape, int capsule) => _draws.Add((world, texture, shape, capsule));

    public unsafe void Draw()
    {
        if (_draws.Count == 0)
        {
            return;
        }
        if (_meshes is null)
        {
            _meshes = new PlaceholderMeshes();
            _material = Raylib.LoadMaterialDefault();
        }
        var meshes = _meshes;
        WorldView.BeginMirroredMeshes();
        foreach (var (world, texture, shape, capsule) in _draws)
        {
            var mesh = shape switch
            {
                MeshShape.Box => meshes.Box,
                MeshShape.Sphere => meshes.Sphere,
                _ => meshes.Capsule(capsule),
            };
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = Upload(texture);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            // The graphics library takes its matrices in the other order of rows and columns.
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(WorldView.MirroredMesh(world)));
        }
        WorldView.EndMirroredMeshes();
    }

    public unsafe void Dispose()
    {
        foreach (var texture in _uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        _uploaded.Clear();
        _draws.Clear();
        if (_meshes is not null)
        {
            _meshes.Dispose();
            _meshes = null;
            // The default material's own texture and shader belong to the graphics library: free only its maps.
            Raylib.MemFree(_material.Maps);
        }
    }

    private unsafe Raylib_cs.Texture2D Upload(Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var known))
        {
            return known;
        }

        var image = Raylib.LoadImageFromMemory(".png", texture.Bytes);
        // The meshes count texture rows from the bottom, the file from the top.
        Raylib.ImageFlipVertical(&image);
        var uploaded = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (uploaded.Id == 0)
        {
            PlatformLog.Warning($"Texture {texture.Address} ({texture.Bytes.Length} bytes) could not be read; its meshes show white.");
        }
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        _uploaded[texture] = uploaded;
        return uploaded;
    }
}
