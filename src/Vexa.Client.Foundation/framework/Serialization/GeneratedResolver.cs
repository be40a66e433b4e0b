using MessagePack;

namespace Vexa.Client.Config;

[GeneratedMessagePackResolver]
public partial class GeneratedResolver
{
}
