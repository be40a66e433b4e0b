/*
 * Gives ListeningModule a second concrete type, heard under "TreasureModule.".
 */
namespace Vexa.Client.Tests.World.Support.Modules;

public sealed class TreasureModule : ListeningModule;
