/*
 * Inherits its journal writing and message handlers from RecordingModule, adding nothing.
 */
namespace Vexa.Client.Tests.Framework.Modules.Domain;

public sealed class FuncTipsModule : RecordingModule
{
}
