namespace VexaProjectDef;

/// <summary>The category of an effect instance: it chooses the effect's path prefix, and an idle instance is reused only for its own category.</summary>
public enum LocalEffectTags
{
    UI = 0,
    Env = 1,
    ActorFx = 2,
    Weapon = 3,
}
