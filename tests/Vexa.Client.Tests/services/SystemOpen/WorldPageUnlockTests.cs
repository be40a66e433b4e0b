/*
 * Lets a real world page stand between the player's data and the unlock service. Levels are set
 * with `SyncLevel`, which sends no change event itself, so each entry in `_changes` must come from
 * the page. Creating the main player panel starts the passing on, and closing the page ends it.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.SystemOpen;

/// <summary>The world page's part of the unlocks: computed at each entry, and the player's level-ups passed on.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldPageUnlockTests : IDisposable
{
    private readonly UnlockBed _bed = new();
    private readonly List<(string Key, object? Value)> _changes = [];
    private readonly Action<string, object?> _onChange;

    public WorldPageUnlockTests()
    {
        _onChange = (key, value) => _changes.Add((key, value));
        GlobalEvent.OnPlayerDataChange.AddListener(_onChange);
    }

    public void Dispose()
    {
        GlobalEvent.OnPlayerDataChange.RemoveListener(_onChange);
        _bed.Dispose();
    }

    [Fact]
    public void The_page_opens_what_the_level_reaches_on_entry_and_passes_level_ups_on_until_it_closes()
    {
        // This happens before the page exists, so nobody passes it on. SkillThree opens because
        // the page computes the unlocks when it creates its panel.
        _bed.SyncLevel(5);
        var page = new SceneObject("world page").AddComponent<VexaWorldPage>();

        page.CreateMainPlayerPanel();
        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.SkillThree));
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Ult));

        _bed.SyncLevel(10);
        Assert.Equal([("PlayerLevel", (object?)10)], _changes);
        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.Ult));

        page.OnClose(null);
        // The level still changes in the data, but the closed page no longer listens, so the count
        // stays at the one change to 10.
        _bed.SyncLevel(11);
        Assert.Single(_changes);
    }
}
