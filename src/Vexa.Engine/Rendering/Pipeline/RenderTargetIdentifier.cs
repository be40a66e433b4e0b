namespace Vexa.Engine;

/// <summary>
/// A render target named in a command: a render texture, or the id of a temporary target of the running camera
/// (<see cref="Shader.PropertyToID"/>), resolved when the command runs.
/// </summary>
public readonly struct RenderTargetIdentifier : IEquatable<RenderTargetIdentifier>
{
    public RenderTargetIdentifier(RenderTexture texture) => Texture = texture;

    public RenderTargetIdentifier(int nameId) => NameId = nameId;

    public RenderTargetIdentifier(string name) => NameId = Shader.PropertyToID(name);

    public RenderTexture? Texture { get; }

    /// <summary>The temporary target's id; 0 when this names a texture.</summary>
    public int NameId { get; }

    public bool IsEmpty => Texture is null && NameId == 0;

    public static implicit operator RenderTargetIdentifier(RenderTexture texture) => new(texture);

    public static implicit operator RenderTargetIdentifier(int nameId) => new(nameId);

    public bool Equals(RenderTargetIdentifier other) => ReferenceEquals(Texture, other.Texture) && NameId == other.NameId;

    public override bool Equals(object? obj) => obj is RenderTargetIdentifier other && Equals(other);

    public override int GetHashCode() => Texture is { } texture ? texture.GetHashCode() : NameId;

    public static bool operator ==(RenderTargetIdentifier left, RenderTargetIdentifier right) => left.Equals(right);

    public static bool operator !=(RenderTargetIdentifier left, RenderTargetIdentifier right) => !left.Equals(right);
}
