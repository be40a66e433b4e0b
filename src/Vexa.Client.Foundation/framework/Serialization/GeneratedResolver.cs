using MessagePack;
using MessagePack.Formatters;

namespace Vexa.Client.Config;

/// <summary>
/// The game's own formatters: those generated for its records, and the list formatters of the integer lists the
/// records use, which the generator leaves to the standard resolver; any other type is left to the next resolver.
/// </summary>
[CompositeResolver(typeof(ListFormatter<int>), typeof(ListFormatter<long>), typeof(GeneratedRecordResolver))]
public partial class GeneratedResolver
{
}
