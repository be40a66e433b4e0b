/*
 * Answers configuration lookups from dictionaries that a test fills by id. The dictionaries start
 * empty and are read at each call, so rows can be added or changed after the source has been
 * handed over; an id without a row gives null.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Support;

/// <summary>Configuration rows of the test's choosing.</summary>
internal sealed class FakeRows : IEntityRowSource
{
    public Dictionary<int, Avatar> Avatars { get; } = [];

    public Dictionary<int, Model> Models { get; } = [];

    public Dictionary<int, Anims> AnimSets { get; } = [];

    /// <summary>
    /// Keyed by long, unlike the other tables, to match the id type of its lookup.
    /// </summary>
    public Dictionary<long, Interact> Interacts { get; } = [];

    public Dictionary<int, Relation> Factions { get; } = [];

    public IAvatarRow? GetAvatarDataCell(int avatarId) => Avatars.GetValueOrDefault(avatarId);

    public IModelRow? GetModelDataCell(int modelId) => Models.GetValueOrDefault(modelId);

    public IModelAnimRow? GetModelAnimancerDataCell(int id) => AnimSets.GetValueOrDefault(id);

    public IInteractRow? GetInteractDataCell(long interactId) => Interacts.GetValueOrDefault(interactId);

    public IFactionRelationRow? GetFactionRelationDataCell(int factionId) => Factions.GetValueOrDefault(factionId);

    public sealed record Avatar(int ModelId, int ModelScaling, string? EffectsPath, string? SoundBank, int BaseAnims) : IAvatarRow;

    public sealed record Model(string? Desc) : IModelRow;

    public sealed record Anims(string? Idle) : IModelAnimRow;

    public sealed record Interact(int ModelScaling, int AvatarID) : IInteractRow;

    /// <summary>
    /// As a record it compares its lists by reference, so two relations with equal but separate
    /// lists are not equal.
    /// </summary>
    public sealed record Relation(IReadOnlyList<int>? FriendlyFaction, IReadOnlyList<int>? NeutralFaction, IReadOnlyList<int>? OpposingFaction) : IFactionRelationRow;
}
