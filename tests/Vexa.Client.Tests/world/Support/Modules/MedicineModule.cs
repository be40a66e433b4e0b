/*
 * Gives ListeningModule a concrete type, whose messages appear in Heard as "MedicineModule.".
 */
namespace Vexa.Client.Tests.World.Support.Modules;

public sealed class MedicineModule : ListeningModule;
