/*
 * Checks that an offset clip with a missing template leaves the shared CameraShakeManager idle and
 * logs no error.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class CameraOffsetEventTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // A clip naming an offset template that is not there moves nothing and says nothing.
    [Theory]
    [InlineData("NoSuchOffset")]
    [InlineData("../Outside")]
    public void An_offset_clip_whose_template_is_missing_is_ignored_silently(string effect)
    {
        var shakes = CameraShakeManager.Instance;
        // The manager is a singleton, so its stage is set here; the later assertion then shows
        // that the event did not start an offset.
        shakes.offsetStage = CamerOffsetStage.None;
        _bed.Spawn(31, "Monster", ("Position", Vector3.Zero));

        // 31 is the id of the unit spawned above, so only the template is missing.
        shakes.OnCameraOffsetEvent(31, effect);

        Assert.Equal(CamerOffsetStage.None, shakes.offsetStage);
        Assert.Empty(_bed.Errors);
    }
}
