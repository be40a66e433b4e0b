/*
 * Plays a timeline with one notification clip twice and counts the notifications that reach a
 * component on the player's own object. The clip starts at second 1 and the player moves in steps
 * of 0.1 seconds, so the whole seconds counted are those inside the clip, not those of the
 * timeline.
 */
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Timeline;

[Collection(SharedStateCollection.Name)]
public sealed class CustomEventClipNotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(3.5, 3)]
    [InlineData(0.9, 0)]
    public void A_notification_clip_sends_one_notification_each_time_it_passes_a_whole_second(double length, int sent)
    {
        var cutscene = new SceneObject("Cutscene");
        var track = new CustomEventTrack("Events");
        var clip = track.CreateClip(new CustomEventClipNotificationAsset());
        clip.Start = 1;
        clip.Duration = length;
        var player = cutscene.AddComponent<TimelinePlayer>();
        player.PlayableAsset = new TimelineAsset { Duration = 10, RootTracks = { track } };
        var counter = cutscene.AddComponent<NotificationCounter>();

        // The second run shows that the clip counts afresh on each play, so 3 per run must give 6
        // in total.
        for (var i = 0; i < 2; i++)
        {
            player.Play();
            while (player.IsPlaying)
            {
                player.Advance(0.1f);
            }
        }

        Assert.Equal(2 * sent, counter.Heard);
    }

    private sealed class NotificationCounter : Component, INotificationReceiver
    {
        public int Heard { get; private set; }

        public void OnNotify(TimelinePlayer origin, INotification notification, object? context)
        {
            // Other notifications may reach the same receiver, so only this type is counted.
            if (notification is SkillEditor.CustomNotification)
            {
                Heard++;
            }
        }
    }
}
