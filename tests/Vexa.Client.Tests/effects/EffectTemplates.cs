using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Effects;

/// <summary>Effect and warning-ring templates as content would give them.</summary>
internal static class EffectTemplates
{
    public static readonly Color32 BurstColour = new(255, 140, 0, 255);
    public static readonly Color32 RingColour = new(0, 230, 255, 255);

    /// <summary>A one-shot burst of particles: <paramref name="duration"/> seconds after <paramref name="delay"/>.</summary>
    public static Template Burst(string address, float duration = 2f, float delay = 0f, float speed = 1f, Color32? colour = null) =>
        new(address, new TemplateNode
        {
            Name = "Burst",
            Components =
            [
                TemplateComponent.Of("ParticleSystem", new ParticleSettings
                {
                    Duration = duration, StartDelay = delay, Loop = false, Burst = 40, RateOverTime = 0f, StartLifetime = duration,
                    StartSpeed = 1.5f, StartSize = 0.6f, StartColor = colour ?? BurstColour, SimulationSpeed = speed,
                }),
                TemplateComponent.Of("ParticleSystemRenderer"),
            ],
        });

    /// <summary>
    /// A ring whose shape component (a circle unless named) fills the ground indicator of its part "Shape"; a circle also
    /// shows its whole reach on its centre part "Under".
    /// </summary>
    public static Template Ring(string address, string indicator = "OMBRIXCircle")
    {
        var (members, shape) = indicator switch
        {
            "OMBRIXConeCircle" => ("""{ "baseCone": "Shape" }""", GroundIndicatorShape.Sector),
            "OMBRIXRect" => ("""{ "baseRect": "Shape" }""", GroundIndicatorShape.Rectangle),
            _ => ("""{ "baseCone": "Shape", "center": "Under" }""", GroundIndicatorShape.Ring),
        };
        return new(address, new TemplateNode
        {
            Name = "Ring",
            Components = [TemplateComponent.WithMembers(indicator, members)],
            Children = [Indicator("Under", GroundIndicatorShape.Circle), Indicator("Shape", shape)],
        });
    }

    private static TemplateNode Indicator(string name, GroundIndicatorShape shape) => new()
    {
        Name = name,
        Components = [TemplateComponent.WithMembers("GroundIndicatorRenderer", $$"""{ "shape": "{{shape}}", "color": [{{RingColour.R}}, {{RingColour.G}}, {{RingColour.B}}, 255] }""")],
    };
}
