using MessagePack;

namespace Vexa.Client.Tasks;

/// <summary>
/// The formatters MessagePack generates for the task documents of this project. Configuration documents read
/// through <see cref="Vexa.Client.Config.ConfigMessagePack.Options"/>, which finds them by the project of each type.
/// </summary>
[GeneratedMessagePackResolver]
public partial class TaskMessagePackResolver
{
}
