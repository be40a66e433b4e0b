namespace Vexa.Client.Modules;

/// <summary>The goal data of the running instance.</summary>
public class EctypeData
{
}
