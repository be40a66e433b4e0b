using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The formatters generated for this project's own records and enumerations, and the collections they use.</summary>
[GeneratedMessagePackResolver]
internal sealed partial class GeneratedRecordResolver
{
}
