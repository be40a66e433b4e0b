/*
 * Tests how a GameEffect announces camera shakes and zooms, and when it stops them again.
 * ConfigBed supplies small shake and zoom tables whose BroadCastType decides who gets an
 * announcement, and the constructor listens on the static GlobalEvent.OnCameraEvent to collect
 * them in _announced. Most tests call HandleCameraEffect directly and compare that list with the
 * effect's own fields. The stop tests also need a camera that renders between host steps, because
 * an effect counts as shown only after it has been drawn.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class CameraEffectTests : IDisposable
{
    /// <summary>
    /// The two ids only need to differ: a target equal to MainPlayer is the local player, and
    /// OtherUnit is somebody else.
    /// </summary>
    private const ulong MainPlayer = 7;
    private const ulong OtherUnit = 9;
    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    private readonly List<(int EventId, int EffectId, E_CameraEffectType Type, Vector3 At)> _announced = [];

    public CameraEffectTests()
    {
        // As the cases below show, type 0 announces only when the target is the main player, type
        // 1 for either target, and type 2 not even for the main player.
        _config.PutSource("CameraShake", """
            [{"ID": 1, "BroadCastType": 0}, {"ID": 2, "BroadCastType": 1}, {"ID": 3, "BroadCastType": 2}]
            """);
        _config.PutSource("CameraZoom", """[{"ID": 1, "BroadCastType": 0, "Duration": 1500, "FieldView": 40}]""");
        GlobalEvent.OnCameraEvent.AddListener(Announced);
    }

    public void Dispose()
    {
        // GlobalEvent is static, so a listener left behind would keep this instance alive and
        // collect events from other tests.
        GlobalEvent.OnCameraEvent.RemoveListener(Announced);
        _config.Dispose();
        _host.Dispose();
    }

    private void Announced(int eventId, int effectId, E_CameraEffectType type, Vector3 at) => _announced.Add((eventId, effectId, type, at));

    private static GameEffect NewEffect()
    {
        var effect = new SceneObject("Fx_Hit").AddComponent<GameEffect>();
        // Away from the origin, so the announced position can be told from a default zero vector.
        effect.Transform.Position = new Vector3(1f, 0f, 2f);
        return effect;
    }

    /// <summary>
    /// The first number picks the table, 0 for shake and 1 for zoom, and the second picks the row.
    /// Shake row 2 has broadcast type 1, so it is announced even for OtherUnit, while row 1 has
    /// type 0 and is not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, MainPlayer, true, CameraEvent.ShakeCam)]
    [InlineData(0, 1, OtherUnit, false, CameraEvent.ShakeCam)]
    [InlineData(0, 2, MainPlayer, true, CameraEvent.ShakeCam)]
    [InlineData(0, 2, OtherUnit, true, CameraEvent.ShakeCam)]
    [InlineData(0, 3, MainPlayer, false, CameraEvent.ShakeCam)]
    [InlineData(1, 1, MainPlayer, true, CameraEvent.CameraZoom)]
    [InlineData(1, 1, OtherUnit, false, CameraEvent.CameraZoom)]
    public void A_shake_or_zoom_is_announced_to_whom_its_row_broadcasts(int type, int effectId, ulong target, bool announced, CameraEvent kind)
    {
        var effect = NewEffect();

        effect.HandleCameraEffect(3, target, false, MainPlayer, effectId, type);

        // The kind is set even when nothing is announced, so isEmitCameraEvent is the field that
        // tells whether an event went out.
        Assert.Equal(kind, effect.emitCameraEvent);
        Assert.Equal(announced, effect.isEmitCameraEvent);
        if (announced)
        {
            var (eventId, id, announcedType, at) = Assert.Single(_announced);
            // The listener must receive the same event id that the effect stored, since the later
            // stop is raised under that id.
            Assert.Equal((effect.cameraEventID, effectId, (E_CameraEffectType)type, new Vector3(1f, 0f, 2f)), (eventId, id, announcedType, at));
        }
        else
        {
            Assert.Empty(_announced);
        }
    }

    [Theory]
    [InlineData(MainPlayer, true)]
    [InlineData(OtherUnit, false)]
    public void Another_effect_type_is_logged_and_announced_only_for_the_main_player(ulong target, bool announced)
    {
        var effect = NewEffect();

        // Type 5 is neither shake nor zoom. The warning is expected for both targets, but only the
        // main player's call is announced.
        effect.HandleCameraEffect(3, target, true, MainPlayer, 1, 5);

        Assert.Equal(announced ? 1 : 0, _announced.Count);
        Assert.Contains(_config.Log.TextsAt(LogLevel.Warning), w => w.Contains("HandleCameraEffect targetEnityId") && w.EndsWith("cameraEffctType 5 no handle!!!"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(99)]
    public void An_id_below_one_or_without_a_row_announces_nothing(int effectId)
    {
        var effect = NewEffect();

        // The target is the main player and the type is shake, so the effect id alone can be what
        // holds the announcement back. 99 is positive but has no row.
        effect.HandleCameraEffect(3, MainPlayer, false, MainPlayer, effectId, 0);

        Assert.Empty(_announced);
        Assert.False(effect.isEmitCameraEvent);
    }

    [Fact]
    public void Each_announcement_takes_a_new_camera_event_id()
    {
        var effect = NewEffect();

        effect.HandleCameraEffect(3, MainPlayer, false, MainPlayer, 2, 0);
        effect.HandleCameraEffect(3, MainPlayer, false, MainPlayer, 2, 0);

        Assert.Equal(_announced[0].EventId + 1, _announced[1].EventId);
        // GetCameraEventID hands out the next id on each call, so the value fetched here is one
        // above the last announced.
        Assert.Equal(CameraManager.Instance.GetCameraEventID() - 1, _announced[1].EventId);
    }

    // The shake or zoom an effect announced ends once no camera shows the effect any more: out of view, or stopped.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_announced_effect_no_camera_shows_any_more_stops_its_camera_event(bool stoppedWhileInView)
    {
        var stops = new List<(int EventId, CameraEvent Kind, E_CameraType Camera)>();
        void Stopped(int id, CameraEvent kind, E_CameraType camera) => stops.Add((id, kind, camera));
        // The listener is removed in finally, because the event is static and the closure holds
        // this test's list.
        GlobalEvent.OnCameraStopEvent.AddListener(Stopped);
        try
        {
            var (effect, camera) = PlayingEffectBeforeACamera();
            effect.HandleCameraEffect(3, MainPlayer, false, MainPlayer, 2, 0);
            // Stepping advances the effect and rendering marks it as seen. Two rounds leave it
            // established as visible before the test takes it out of view or stops it.
            _host.Step(1f / 30f);
            camera.Render();
            _host.Step(1f / 30f);
            camera.Render();
            Assert.True(effect.SceneObject.GetComponent<ParticleSystemRenderer>()!.isVisible);
            Assert.Empty(stops);

            if (stoppedWhileInView)
            {
                // Stopping while visible must raise the stop at once, since no further step
                // follows in this branch.
                effect.Playing = false;
            }
            else
            {
                // No render follows, but this step still counts the last one, so no stop is raised
                // yet. The next step finds a frame without a render and raises it.
                _host.Step(1f / 30f);
                Assert.Empty(stops);
                _host.Step(1f / 30f);
            }

            // Exactly one stop, under the id of the announcement, so a listener can match it to
            // the shake it started.
            Assert.Equal([(effect.cameraEventID, CameraEvent.ShakeCam, E_CameraType.VexaWorldCam)], stops);
        }
        finally
        {
            GlobalEvent.OnCameraStopEvent.RemoveListener(Stopped);
        }
    }

    [Fact]
    public void An_effect_that_announced_nothing_raises_no_camera_stop()
    {
        int stops = 0;
        void Stopped(int id, CameraEvent kind, E_CameraType camera) => stops++;
        GlobalEvent.OnCameraStopEvent.AddListener(Stopped);
        try
        {
            var (effect, camera) = PlayingEffectBeforeACamera();
            // Shake row 1 announces only to the main player, so with OtherUnit as target there is
            // no camera event to end.
            effect.HandleCameraEffect(3, OtherUnit, false, MainPlayer, 1, 0);
            _host.Step(1f / 30f);
            camera.Render();
            _host.Step(1f / 30f);

            Assert.Equal(0, stops);
        }
        finally
        {
            GlobalEvent.OnCameraStopEvent.RemoveListener(Stopped);
        }
    }

    // A playing particle effect at the origin, in front of a world camera that draws into a target of its own.
    private static (GameEffect Effect, Camera Camera) PlayingEffectBeforeACamera()
    {
        var template = new SceneObject("Fx_Hit");
        template.AddComponent<ParticleSystem>();
        template.AddComponent<ParticleSystemRenderer>();
        var effect = template.AddComponent<GameEffect>();
        var camera = new SceneObject("World").AddComponent<Camera>();
        // Its own target lets the camera render on demand without a screen; 64 by 36 keeps a 16:9
        // shape.
        camera.TargetTexture = new RenderTexture(64, 36, 24);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        effect.Init(LocalEffectTags.ActorFx, false, Vector3.Zero, playerTime: -1f);
        effect.Play();
        return (effect, camera);
    }
}
