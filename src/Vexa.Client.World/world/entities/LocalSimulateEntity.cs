namespace Vexa.Client.World;

/// <summary>The base of client-simulated summons.</summary>
public abstract class LocalSimulateEntity : EntityLocalStatic;
