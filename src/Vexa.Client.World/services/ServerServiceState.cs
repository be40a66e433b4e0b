/*
 * Tracks a service's availability; new ones start at Default, not open, until UpdateState runs.
 */
namespace Vexa.Client.Services;

public enum ServerServiceState
{
    Default = 0,
    Open = 1,
    Close = 2,
}
