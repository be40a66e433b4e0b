using System.Diagnostics;
using System.Numerics;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.Module;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new mage in the town, where no monster fights her: standing west of the pond on the middle and the high graphics
/// levels, which run the world camera's screen passes, she sees every edge once, its red, green and blue together; the
/// settings page, opened again, reads what it saved; her frost nova and her strikes ask for no asset the sample lacks
/// and read every setting of what they show.
/// </summary>
public sealed class MageByThePondWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-mage-pond-" + Guid.NewGuid().ToString("N")))
{
    private const int MageJob = 201;
    private static readonly Vector3 WestOfThePond = new(0f, 0f, -15f);

    // Farther than any split the volumes' settings allow (40 pixels).
    private const int MostShift = 44;

    // What the log says when a template's component settings, or a saved setting, do not read.
    private static readonly string[] UnreadSettings = ["could not be read", "读取失败"];

    [WindowFact]
    public void A_mage_by_the_pond_sees_each_edge_once_on_the_middle_and_high_levels_and_her_skills_ask_for_nothing_the_sample_lacks() =>
        RunInAFreshProcess(nameof(Mage_by_the_pond_in_its_own_process));

    [RestartFact]
    public void Mage_by_the_pond_in_its_own_process()
    {
        string log = RunAmongTameMonsters(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var mage = CreateMage(roles);
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
            for (var walking = Stopwatch.StartNew(); Flat(WestOfThePond - mage.EntityData!.Pos) > 0.6f && walking.ElapsedMilliseconds < StepLimitMs;)
            {
                StepAlongThePath(mage, WestOfThePond, 0.6f);
            }
            _held.Clear();
            Assert.True(Flat(WestOfThePond - mage.EntityData!.Pos) <= 0.6f, $"the mage at {mage.EntityData.Pos} did not reach the pond");

            foreach (var (toggle, level) in new[] { ("ToggleMidGraph", MachineQualityLevel.MiddleLevel), ("ToggleHighGraph", MachineQualityLevel.TopLevel) })
            {
                PickTheLevel(page, toggle, level);
                RunFrames(20);
                Assert.True(Camera.Main?.RenderPostProcessing, $"the {level} level left the world camera without its screen passes");
                // A monster or a skill crossing the area can spoil one shot; a split stays in every shot.
                HoldsWithinTries($"the {level} level's split", attempt =>
                {
                    RunFrames(attempt == 1 ? 0 : 10);
                    var shot = Shot(attempt == 1 ? $"pond-{level}.png" : $"pond-{level}-{attempt}.png");
                    // Right of the mage, clear of the HUD: the ground's cloud shadows and the pond's edges; a split grows
                    // from nothing at the centre of the screen.
                    var area = new System.Drawing.RectangleF(Screen.Width * 0.55f, Screen.Height * 0.4f, Screen.Width * 0.45f, Screen.Height * 0.3f);
                    int red = ChannelShift(shot, area, 16), blue = ChannelShift(shot, area, 0);
                    Output.WriteLine($"{level}: red lies {red} pixels and blue {blue} pixels beside green by the pond");
                    // The bloom's halo round a bright yellow box, which lifts red and green but not blue, moves a weak channel's
                    // best agreement by a pixel or two; the colour split the town once had here put the channels far apart.
                    return (Math.Abs(red) <= WithinSplitNoise && Math.Abs(blue) <= WithinSplitNoise,
                        $"on the {level} level by the pond the red edges lie {red} and the blue {blue} pixels beside the green ones");
                });
            }

            // The frost nova's effect plays in her job's effect folder.
            for (int cast = 0; cast < 3; cast++)
            {
                Press(KeyCode.E);
                RunFrames(90);
                Press(KeyCode.Q);
                RunFrames(30);
            }
            Shot("pond-mage-skills.png");
        });

        AssertTheLogNamesNoGapOfTheSample(log);
        var unread = log.Split('\n').Concat(_warnings).Concat(_errors).Where(line => UnreadSettings.Any(sign => line.Contains(sign, StringComparison.Ordinal))).Distinct().ToList();
        Assert.True(unread.Count == 0, $"{unread.Count} settings not read: " + string.Join(" | ", unread.Take(6)));
    }

    private EntityCtrlBase CreateMage(CreateRoleWindow roles)
    {
        var tab = RunUntil(() => Tabs(roles).FirstOrDefault(t => t.M_CharacterDataCell?.JobID == MageJob)?.M_Btn?.Transform, "the mage's tab");
        Click(tab);
        RunUntil(() => roles.CurrentJob?.M_CharacterDataCell?.JobID == MageJob ? roles : null, "the mage chosen");
        Click(RunUntil(() => roles.Transform.Find(Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate"), "the create button"));
        var naming = RunUntil(() => Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget), "the naming box");
        Click(naming.Transform.Find(Ui + "Content/BtnOk")!);
        return TheWorld();
    }

    // The HUD's menu, its settings button, the graphics page's level, and the window closed by its button.
    // How many pixels right of the green edges an area's red (channel at bit 16) or blue (bit 0) edges lie: the shift at
    // which the channel's changes along each row agree best with green's. A picture drawn once per pixel answers 0.
    private const int WithinSplitNoise = 3;

    private static int ChannelShift(PngPixels image, System.Drawing.RectangleF area, int channel)
    {
        var agreement = new double[(2 * MostShift) + 1];
        int top = (int)Math.Max(0, image.Height - area.Bottom), bottom = (int)Math.Min(image.Height, image.Height - area.Top);
        int left = (int)Math.Max(0, area.Left) + MostShift, right = (int)Math.Min(image.Width, area.Right) - MostShift - 1;
        int Level(int row, int x, int shift) => (int)((image.Pixels[(row * image.Width) + x] >> shift) & 0xFF);
        for (int row = top; row < bottom; row++)
        {
            for (int x = left; x < right; x++)
            {
                int green = Level(row, x + 1, 8) - Level(row, x, 8);
                if (green == 0)
                {
                    continue;
                }
                for (int shift = -MostShift; shift <= MostShift; shift++)
                {
                    agreement[shift + MostShift] += green * (Level(row, x + shift + 1, channel) - Level(row, x + shift, channel));
                }
            }
        }
        return Array.IndexOf(agreement, agreement.Max()) - MostShift;
    }
}
