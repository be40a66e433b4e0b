namespace Vexa.Client.Net;

/// <summary>A push taken apart and checked, ready to be stored.</summary>
internal sealed class PushPlan
{
    public readonly List<PushStep> Steps = [];

    public bool ItemsTouched;
}
