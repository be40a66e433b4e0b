namespace Vexa.Client.Tasks.Task;

/// <summary>A trigger component placed as a Position trigger; its kind is set by the author.</summary>
public sealed class PositionTrriger : TrrigerBase
{
}
