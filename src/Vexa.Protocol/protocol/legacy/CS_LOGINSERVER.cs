using Vexa.Protocol.Serialization;

namespace gprotocol;

/// <summary>
/// Login-server record of the older marker-declared kind. It holds a password, so it is
/// never logged; nothing in the client sends or reads it.
/// </summary>
[RecordContract("CS_LOGINSERVER")]
public sealed class CS_LOGINSERVER : IExtensibleRecord
{
    private ExtensionStore? _extensions;

    [RecordMember(1, Name = "account", IsRequired = true)]
    public string? account { get; set; }

    [RecordMember(2, Name = "password", IsRequired = true)]
    public string? password { get; set; }

    public ExtensionStore? GetExtensionStore(bool createIfMissing)
    {
        if (_extensions is null && createIfMissing)
        {
            _extensions = new ExtensionStore();
        }

        return _extensions;
    }
}
