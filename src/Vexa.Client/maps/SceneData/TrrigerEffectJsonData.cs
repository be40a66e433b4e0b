using Vexa.Client.Tasks;

namespace Vexa.Client.Maps;

/// <summary>The effects a trigger runs and the conditions they need: any sub-group whose conditions all hold; none always holds.</summary>
public sealed class TrrigerEffectJsonData
{
    public List<List<JsonConditon>>? Conditions;
    public List<EffectJsonData>? Effects;
}
