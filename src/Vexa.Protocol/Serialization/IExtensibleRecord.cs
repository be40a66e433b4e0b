namespace Vexa.Protocol.Serialization;

/// <summary>A record that keeps the fields it does not declare in an extension store.</summary>
public interface IExtensibleRecord
{
    /// <summary>The record's store; created first when there is none and <paramref name="createIfMissing"/> is set.</summary>
    ExtensionStore? GetExtensionStore(bool createIfMissing);
}
