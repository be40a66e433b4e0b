/*
 * Checks that the preload step requests its two sprites one after the other and then marks itself
 * finished. The first test only constructs the step and lets the bed's frames drive it; the second
 * calls Loading and loadfinished by hand to see the states in between.
 */
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Preload;

[Collection(SharedStateCollection.Name)]
public sealed class TexturePreloadTests : IDisposable
{
    private const string RoleIcon = "ui/icons/atlas/iconrole[IconRole_S_91801.png]";
    private const string BagGrid = "ui/common/atlas/commonitem[Bag_Grid_sq5.png]";
    private readonly ResourceBed _bed = new();

    public TexturePreloadTests()
    {
        // Only the role icon's atlas is registered, so the bag grid sprite is always missing.
        _bed.Loader.Add("ui/icons/atlas/iconrole", new SpriteAtlas("ui/icons/atlas/iconrole",
            [new Sprite(RoleIcon, "IconRole_S_91801.png", new SpriteRect(0, 0, 8, 8))]));
    }

    public void Dispose() => _bed.Dispose();

    private void Seconds(int count)
    {
        // Four frames of 0.25 s make one second, with loads completed after each frame.
        for (int i = 0; i < count * 4; i++)
        {
            _bed.Frame(0.25f);
            _bed.Loader.CompleteAll();
        }
    }

    [Fact]
    public void Two_sprites_are_asked_for_one_at_a_time_on_the_second_tick_and_then_the_step_ends()
    {
        var preload = new TexturePreload();

        Seconds(1);
        Assert.Equal((1, 0), (_bed.Loader.LoadCount(RoleIcon), _bed.Loader.LoadCount(BagGrid)));

        Seconds(10);

        Assert.Equal((1, 1), (_bed.Loader.LoadCount(RoleIcon), _bed.Loader.LoadCount(BagGrid)));
        // The index reaches 2 although the second sprite does not exist: a failed load counts as
        // done.
        Assert.Equal(2, preload.loadindex);
        Assert.True(preload.isloadfinish);
    }

    [Fact]
    public void No_new_request_starts_while_one_is_outstanding_and_a_missing_sprite_still_moves_on()
    {
        var preload = new TexturePreload();

        preload.Loading();
        preload.Loading();
        Assert.False(preload.isloadfinish);
        // The second Loading call queued nothing, because the first request has not been answered.
        Assert.Equal(1, _bed.Service.m_NormalPriorityQueue.Count);

        preload.loadfinished(null);
        Assert.Equal(1, preload.loadindex);
    }
}
