using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// Where the minimap and the map window put the player: the spot of the town's picture under the player's marker is
/// where the player stands, at the entry and again after a walk across the town.
/// </summary>
public sealed class MapPlayerSpotWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-map-player-spot-" + Guid.NewGuid().ToString("N")))
{
    // The town's picture shows its 64 m square, centred on the world's origin.
    private const float TownHalf = 32f;
    private const float Slack = 2.5f;

    // North-west of the plaza, on the road by the houses.
    private static readonly Vector3 Away = new(-20f, 0f, 18f);

    [WindowFact]
    public void The_maps_put_the_player_marker_on_the_spot_of_the_picture_where_the_player_stands() =>
        RunInAFreshProcess(nameof(Map_player_spot_in_its_own_process));

    [RestartFact]
    public void Map_player_spot_in_its_own_process()
    {
        RunAmongTameMonsters(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            var minimap = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath) as MiniMapWidget is { MapButton.SceneObject.ActiveInHierarchy: true } m ? m : null,
                "the minimap");
            RunFrames(20);
            AssertUnder("the minimap at the entry", Rect(minimap.miniRoot!.Transform), Rect(minimap.MainRole!.Transform), player.EntityData!.Pos);

            RunUntil(() =>
            {
                StepAlongThePath(player, Away, 0.8f);
                return Flat(player.EntityData.Pos - Away) < 1.2f ? player : null;
            }, "the walk across the town", () => $"the player at {player.EntityData.Pos}");
            RunFrames(10);
            AssertUnder("the minimap after the walk", Rect(minimap.miniRoot!.Transform), Rect(minimap.MainRole!.Transform), player.EntityData.Pos);

            var window = RunUntil(() =>
            {
                if (UIManager.Instance.GetUIPanel(WorldMapModule.MiniMapWindow) as MiniMapWindow is { IsOpen: true } open)
                {
                    return open;
                }
                Click(minimap.MapButton!.Transform);
                return null;
            }, "the map window");
            RunFrames(20);
            AssertUnder("the map window", Rect(window.m_miniMapImg!.Transform), Rect(window.MainRole!.Transform), player.EntityData.Pos);
        });
    }

    // The world spot of the picture under the marker's centre; rows count from the bottom, as the world's z does.
    private void AssertUnder(string where, System.Drawing.RectangleF picture, System.Drawing.RectangleF marker, Vector3 player)
    {
        float x = -TownHalf + (2f * TownHalf * (marker.X + (marker.Width / 2f) - picture.X) / picture.Width);
        float z = -TownHalf + (2f * TownHalf * (marker.Y + (marker.Height / 2f) - picture.Y) / picture.Height);
        Output.WriteLine($"{where}: the marker on ({x:F1}, {z:F1}), the player at ({player.X:F1}, {player.Z:F1})");
        Assert.True(MathF.Abs(x - player.X) < Slack && MathF.Abs(z - player.Z) < Slack,
            $"{where}: the marker stands on ({x:F1}, {z:F1}) of the picture, the player at ({player.X:F1}, {player.Z:F1})");
    }
}
