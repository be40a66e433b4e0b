using MessagePack;
using Vexa.Client.Config;

namespace Vexa.Client.Tasks;

/// <summary>
/// The formatters MessagePack generates for the task documents of this project. The game's start-up plugs them into
/// <see cref="GeneratedResolver"/>, which sits below this project.
/// </summary>
[GeneratedMessagePackResolver]
public partial class TaskMessagePackResolver
{
    public static void Plug() => GeneratedResolver.Plug(Instance);
}
