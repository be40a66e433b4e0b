using Newtonsoft.Json;

namespace Vexa.Client.Resources;

/// <summary>
/// A JSON document that does not have the shape its reader requires. Its message names members and positions
/// only, never the document's values, so it may be logged as it stands.
/// </summary>
public sealed class DocumentFormatException : JsonSerializationException
{
    public DocumentFormatException(string message)
        : base(message)
    {
    }
}
