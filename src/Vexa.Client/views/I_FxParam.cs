using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>A read-only view of an effect request.</summary>
public interface I_FxParam
{
    string? EffectName { get; }

    string? EffectPath { get; }

    HangPoint HangPoint { get; }

    /// <summary>The entity id of the effect's builder.</summary>
    ulong BuilderID { get; }
}
