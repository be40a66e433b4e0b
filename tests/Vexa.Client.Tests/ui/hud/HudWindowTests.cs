/*
 * Draws overhead bars, a damage number and a buff icon in a real 640 x 360 window, then searches
 * the screenshot for their colours. Each test opens a WindowHost, places the camera, builds units
 * through Controller and gives one a UnitPendant. The pendant's panel arrives some frames later,
 * so the host's per-frame PointerScript waits for it and then sets the scene up once. The picture
 * is read after the window has closed, and a finally block keeps a copy before deleting it.
 */
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Xunit.Abstractions;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>An overhead bar and a critical damage number over a monster, drawn in a real window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HudWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The two factions only need to differ; Wolf lists the players' one as its opponent, which
    /// makes its bar a hostile one.
    /// </summary>
    private const int PlayersFaction = 1;
    private const int MonstersFaction = 2;
    private static readonly Color32 CritDigits = new(255, 220, 60, 255);
    // The fill sprite of a hostile unit's bar.
    private static readonly Color32 HealthFill = new(220, 60, 60, 255);
    private static readonly Color32 BuffIconGold = new(230, 190, 80, 255);
    private static readonly Color32 BuffRingGreen = new(120, 230, 140, 255);

    [WindowFact]
    public void A_monsters_health_bar_and_a_critical_number_over_it_are_drawn()
    {
        string shot = Path.Combine(Path.GetTempPath(), "vexa-hud-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // The fixed frame time makes every run cover the same span: 24 frames at 1/60 second
            // are 0.4 seconds. The bed is told not to run a loop of its own, as the host steps the
            // frames.
            using (var host = new WindowHost(new WindowOptions("hud", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var factories = new FactoryScope())
            {
                PlaceCamera();
                var player = MainHero(71);
                var monster = Wolf(70);
                var pendant = new UnitPendant(monster);
                // Guards the set-up so that it runs once, and later tells a panel that never came
                // from one that was drawn wrongly.
                bool hit = false;
                host.PointerScript = frame =>
                {
                    if (pendant.m_unitPendantView is UnitPendantViewNew view && !hit)
                    {
                        // Health 600 out of 1000 leaves part of the bar filled, so the fill colour
                        // has something to show.
                        view.UpdateTruthHp(1000);
                        view.UpdateHealth(600);
                        view.SetHealthValShow(true);
                        var number = EntityFactory.InstanceEntity<DamageEntity>();
                        number.InitIndex(1);
                        // The number is created only now, when the panel is there, so both are on
                        // the screen together.
                        number.Create(new DamageData(70, true, true, 12345, E_HurtType.Hurt_Physic, ""), null, monster, player, null, 0, E_StageType.None);
                        hit = true;
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 24, screenshotPath: shot));
                // Checked before the pixels, so a panel that failed to load is reported as such
                // and not as a missing colour.
                Assert.True(hit, "the pendant's panel never arrived");
                pendant.Release();
            }

            Assert.True(CountNear(shot, CritDigits) > 40, "the critical number's digits are not in the frame");
            Assert.True(CountNear(shot, HealthFill) > 40, "the health bar's fill is not in the frame");
        }
        finally
        {
            // The main hero is registered in the shared GameManager, so it has to be cleared even
            // when the test fails.
            ForgetMainHero();
            // The copy must be taken before the file is deleted. Deleting is harmless if the run
            // failed before writing a picture, as File.Delete ignores a missing file.
            TestArtefacts.Keep(shot, "hud-damage-and-pendant.png");
            File.Delete(shot);
        }
    }

    [WindowFact]
    public void A_buff_on_the_target_shows_its_icon_and_stacks_in_the_row_over_its_health_bar()
    {
        string shot = Path.Combine(Path.GetTempPath(), "vexa-hud-buff-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using (var host = new WindowHost(new WindowOptions("hud", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var factories = new FactoryScope())
            {
                PlaceCamera();
                var player = Controller(72, E_EntityType.Player);
                var unit = (TestUnit)player.M_Curr!;
                // The dispatcher must exist before the script below steps it and sends the buff
                // through the unit's skill controller.
                unit.CreateSkillDispatcher((VitalSignData)player.EntityData!, null);
                var pendant = new UnitPendant(player);
                UnitPendantViewNew? shown = null;
                string? stacksShown = null;
                host.PointerScript = frame =>
                {
                    // The unit's world step: buffs whose document arrived late reach the row at their first step.
                    unit.skillDispatcher!.EnterFrame();
                    // Matches only when the row holds exactly one item and that item is in use.
                    // This runs before the block that creates the buff, so the first reading comes
                    // a frame after creation at the earliest, and later frames overwrite it with
                    // the newest value.
                    if (shown?.Buffs.m_CurBuffItemList is [{ IsUsed: true } item])
                    {
                        stacksShown = item.BuffFloor!.Value;
                    }
                    if (pendant.m_unitPendantView is UnitPendantViewNew view && shown is null)
                    {
                        view.UpdateTruthHp(1000);
                        view.UpdateHealth(600);
                        view.SetHealthValShow(true);
                        view.SetCurCheckTarget(true);
                        // Feeds the buff in as a server message would bring it. Its StackCount of
                        // 2 is what the stack label must show as "2".
                        unit.skillController!.OnBuffCreateRet(new ProtoMsg.BuffCreateRet
                        {
                            RuntimeID = 1,
                            BuffID = 9001,
                            BlackList =
                            {
                                new ProtoMsg.BlackBoardNode { Key = "LiveTime", Int64Value = 8000 },
                                new ProtoMsg.BlackBoardNode { Key = "StackCount", Int32Value = 2 },
                            },
                        });
                        shown = view;
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 40, screenshotPath: shot));
                Assert.NotNull(shown);
                // Stays null if the row never held exactly one used item, so this also catches a
                // buff that did not reach the row.
                Assert.Equal("2", stacksShown);
                pendant.Release();
                unit.skillDispatcher!.Release();
            }

            // The pendant is small at this distance: a few pixels each of the icon and its countdown ring.
            Assert.True(CountNear(shot, BuffIconGold) > 2, "the buff's icon is not in the frame");
            Assert.True(CountNear(shot, BuffRingGreen) > 2, "the buff's countdown ring is not in the frame");
        }
        finally
        {
            // No main hero is cleared here, since this test builds its player with Controller and
            // leaves GameManager alone.
            TestArtefacts.Keep(shot, "hud-pendant-buff.png");
            File.Delete(shot);
        }
    }

    // The fills of the bar sprites: the hero's own bar is green, a hostile unit's red.
    [WindowTheory]
    [InlineData(true, 80, 210, 120)]
    [InlineData(false, 220, 60, 60)]
    public void An_overhead_bar_fills_in_its_sprites_colour_and_falls_with_the_units_health(bool ownHero, int red, int green, int blue)
    {
        var fill = new Color32((byte)red, (byte)green, (byte)blue, 255);
        int full = FillColumns(ownHero, health: 1000, fill);
        int hurt = FillColumns(ownHero, health: 400, fill);

        // A minimum width for the full bar keeps the ratio below from dividing by zero or resting
        // on a few stray columns.
        Assert.True(full > 20, $"the full bar's fill spans {full} columns");
        // Health 400 of 1000 should fill 0.4 of the bar, with 0.1 allowed either way: if the full
        // bar spans 50 columns, the hurt one may span 15 to 25. The ratio makes the test
        // independent of the bar's size on screen.
        Assert.InRange(hurt / (double)full, 0.3, 0.5);
    }

    /// <summary>
    /// Draws the overhead bar of the main player's warrior, or of a wolf hostile to it, at the given health of 1000,
    /// and counts the screen columns where the fill's colour shows.
    /// </summary>
    private int FillColumns(bool ownHero, long health, Color32 fill)
    {
        string keptAs = $"hud-pendant-fill-{(ownHero ? "hero" : "wolf")}-{health}.png";
        string shot = Path.Combine(Path.GetTempPath(), "vexa-hud-fill-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using (var host = new WindowHost(new WindowOptions("hud", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var factories = new FactoryScope())
            {
                PlaceCamera();
                var hero = MainHero(80);
                // The warrior's job gauge goes into the same panel, under the bar.
                hero.EntityData!.Attrs!.CacheUIntMap("Job", 101);
                // The hero is made in both cases, because the wolf is hostile only in relation to
                // a main player.
                var unit = ownHero ? hero : Wolf(81);
                // Health goes into the unit's attributes before the pendant is made, so the bar
                // has to take its fill from the unit and not from direct calls on the view.
                unit.EntityData!.Attrs!.CacheLongMap("TruthHp", 1000);
                unit.EntityData.Attrs.CacheLongMap("curHp", health);
                var pendant = new UnitPendant(unit);
                bool shown = false;
                host.PointerScript = frame =>
                {
                    if (pendant.m_unitPendantView is not null && !shown)
                    {
                        pendant.SetHealthValShow(true);
                        shown = true;
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 24, screenshotPath: shot));
                Assert.True(shown, "the pendant's panel never arrived");
                pendant.Release();
            }

            var image = Vexa.Engine.Tests.Support.PngPixels.Read(shot);
            // A column counts once if any pixel in it is near the colour, so the result measures
            // the bar's length and not its height. Pixels are stored row by row, hence y * width +
            // x.
            int columns = Enumerable.Range(0, image.Width).Count(x => Enumerable.Range(0, image.Height)
                .Any(y => IsNear(image.Pixels[y * image.Width + x], fill)));
            output.WriteLine($"{keptAs}: {columns} columns of {fill}");
            return columns;
        }
        finally
        {
            ForgetMainHero();
            TestArtefacts.Keep(shot, keptAs);
            File.Delete(shot);
        }
    }

    private static void PlaceCamera()
    {
        // The world camera, which the overhead widgets are placed through.
        var camera = new SceneObject("BattleCamera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<GameCamera>();
        // Controller puts units at the origin, so the camera looks at them from 6 units away and
        // 1.5 up.
        camera.Transform.Position = new Vector3(0, 1.5f, -6f);
    }

    private int CountNear(string file, Color32 colour)
    {
        var image = Vexa.Engine.Tests.Support.PngPixels.Read(file);
        int count = image.Pixels.Count(pixel => IsNear(pixel, colour));
        output.WriteLine($"{colour}: {count} pixels");
        return count;
    }

    /// <summary>
    /// Takes red from bits 16 to 23, green from 8 to 15 and blue from 0 to 7, and ignores alpha.
    /// Each channel may be off by up to 12, which allows for slight blending: a green of 220
    /// accepts 208 to 232.
    /// </summary>
    private static bool IsNear(uint pixel, Color32 colour) =>
        Math.Abs((int)(pixel >> 16 & 0xFF) - colour.R) <= 12 && Math.Abs((int)(pixel >> 8 & 0xFF) - colour.G) <= 12 && Math.Abs((int)(pixel & 0xFF) - colour.B) <= 12;

    /// <summary>The main player's hero, of the players' faction.</summary>
    private static TestController MainHero(ulong id)
    {
        var hero = Controller(id, E_EntityType.Player);
        ((VitalSignData)hero.EntityData!).isMainPlayer = true;
        ((TestUnit)hero.M_Curr!).Faction = PlayersFaction;
        // The id and the controller are set together, and ForgetMainHero clears both, so a test
        // that calls this must call that in its finally block.
        GameManager.Instance.MainPlayerEnityId = id;
        GameManager.Instance.M_MainPlayerCtrlBase = hero;
        return hero;
    }

    private static void ForgetMainHero()
    {
        GameManager.Instance.MainPlayerEnityId = 0;
        GameManager.Instance.M_MainPlayerCtrlBase = null;
    }

    /// <summary>A sample wolf, hostile to the main player's hero.</summary>
    private static TestController Wolf(ulong id)
    {
        var wolf = Controller(id, E_EntityType.Monster);
        // The index picks the wolf among the sample monsters, and is stored before a pendant is
        // built on the unit.
        wolf.EntityData!.Attrs!.CacheUIntMap("Index", 30001);
        var unit = (TestUnit)wolf.M_Curr!;
        unit.Faction = MonstersFaction;
        unit.OpposingFaction = [PlayersFaction];
        return wolf;
    }

    /// <summary>
    /// Builds a unit with its data and controller at the origin. The data is created first because
    /// both the unit and the controller are given it, and the unit must be ready before the
    /// controller wraps it. Callers run this inside a FactoryScope, since the unit comes from
    /// EntityFactory.
    /// </summary>
    private static TestController Controller(ulong id, E_EntityType type)
    {
        var data = new VitalSignData();
        data.Create(id, type, true);
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(id, type);
        unit.SetData(data);
        var controller = new TestController(unit);
        controller.Create(data, Vector3.Zero);
        return controller;
    }
}
