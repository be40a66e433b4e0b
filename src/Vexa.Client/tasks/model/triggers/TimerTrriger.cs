namespace Vexa.Client.Tasks.Task;

/// <summary>A trigger component placed as a Timer trigger; its kind is set by the author.</summary>
public sealed class TimerTrriger : TrrigerBase
{
}
