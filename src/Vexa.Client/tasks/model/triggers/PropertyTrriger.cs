namespace Vexa.Client.Tasks.Task;

/// <summary>A trigger component placed as a Property trigger; its kind is set by the author.</summary>
public sealed class PropertyTrriger : TrrigerBase
{
}
