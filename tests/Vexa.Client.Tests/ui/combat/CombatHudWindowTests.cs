/*
 * Follows an aim drag from the pointer to the pixels on the screen. Indicator builds the aim view
 * in the world and Hud builds the button and ties its callbacks to that view, so the view must
 * exist first. The window then runs 16 frames while a script moves the pointer: the button reports
 * the press and the drag direction, and the view shows and turns its shapes. The test reads the
 * sector's yaw during the run and counts coloured pixels in the screenshot afterwards.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Tests.Shared;
using VexaProject.Game.Skill;
using Xunit.Abstractions;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>The combat HUD over the world in a real window: a held skill button dragged by the pointer turns its ground indicator.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CombatHudWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// These three colours lie much further apart than the tolerance of 12 used in Count, which
    /// keeps the three pixel counts separate.
    /// </summary>
    private static readonly Color32 SectorColour = new(255, 64, 200, 255);
    private static readonly Color32 RangeColour = new(64, 220, 255, 255);
    private static readonly Color32 ButtonColour = new(250, 200, 40, 255);

    /// <summary>
    /// The random part of the name keeps runs that happen at the same time from overwriting each
    /// other's screenshot.
    /// </summary>
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-combat-hud-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly IVirtualKeyInput _keys = UniversalButton.Keys;

    public void Dispose()
    {
        UniversalButton.Keys = _keys;
        GameInput.m_MapKeyTouchState.Clear();
        // Has to come before the delete, while the screenshot still exists.
        TestArtefacts.Keep(_shot, "combat-hud-aim.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void Dragging_a_held_skill_button_turns_the_ground_indicator_with_the_drag()
    {
        // A fixed frame time makes the run independent of how fast the machine draws.
        using var host = new WindowHost(new WindowOptions("combat hud", [], 480, 320) { FixedFrameSeconds = 1f / 60f });
        UniversalButton.Keys = new FakeKeyInput();
        var slot = new SkillContainer { SlotID = 3 };
        slot.SetSkill(new SkillInfo { skillId = 7, cfg = new SkillConfig { ID = 7, CastMethod = CastMethodType.WheelCast } });
        var view = Indicator();
        var button = Hud(slot, view);
        var yaws = new List<float>();
        // The same point as SkillPos in Hud, so the press lands on the middle of the button and
        // the drag offsets are measured from there.
        var center = new Vector2(400f, 80f);

        host.PointerScript = frame =>
        {
            // Press on the button, drag to its right, then straight up, and hold.
            Pointer.Position = frame switch
            {
                < 4 => center,
                < 10 => center + new Vector2(60f, 0f),
                _ => center + new Vector2(0f, 60f),
            };
            // The pointer rests on the button before the press, and is never let go, which is why
            // the button must still be in the Pressed state after the run.
            Pointer.IsPressed = frame >= 2;
            // Frame 9 is the last one with the drag to the right, and 15 comes well into the
            // upward drag, so each reading has several frames of an unchanged drag behind it.
            if (frame is 9 or 15)
            {
                yaws.Add(view.m_Skill_Sector!.Transform.EulerAngles.Y);
            }
        };

        Assert.Equal(0, host.Run(frameLimit: 16, screenshotPath: _shot));

        Assert.Equal(E_SkillBtnState.Pressed, button.state);
        Assert.Equal(2, yaws.Count);
        // A drag to the right means a yaw of 90 degrees, and a drag straight up means 0, the
        // world's forward.
        Assert.Equal(90f, yaws[0], 1);
        // A yaw just below zero can be read as nearly 360, so 359.98 is turned into -0.02 before
        // it is compared with 0.
        Assert.Equal(0f, yaws[1] > 180f ? yaws[1] - 360f : yaws[1], 1);
        // The limits are loose floors that prove only that each part is visible, not its exact
        // size.
        Assert.True(Count(SectorColour) > 20, "the aimed sector is not on the ground");
        Assert.True(Count(RangeColour) > 20, "the range circle is not on the ground");
        Assert.True(Count(ButtonColour) > 200, "the skill button is not on the HUD");
    }

    // The main player's aim view at the world's origin: the range circle and a sector aimed by the drag.
    private static SkillIndicatorView Indicator()
    {
        var view = new SceneObject("SkillIndicatorView").AddComponent<SkillIndicatorView>();
        view.m_Skill_Area = Shape<OMBRIXCircle>(view, "area", GroundIndicatorShape.Ring, RangeColour, 0f, (circle, part) => circle.BaseCone = part);
        // As in the aim layouts, the aimed shape lies just above the range circle.
        view.m_Skill_Sector = Shape<OMBRIXConeCircle>(view, "sector", GroundIndicatorShape.Sector, SectorColour, 0.01f, (cone, part) => cone.BaseCone = part);
        view.m_CurlcontrolType = SkillEditor.Shape.Sector;
        // The same number as the slot's SlotID and the ID of the button's row in Hud.
        view.m_CurSkillPos = 3;
        view.m_SkillInputType = SkillInputType.DirInput;
        view.m_OuterRadius = 4f;
        view.m_InsideRadius = 3f;
        view.m_Angle = 30;
        // Both shapes start hidden, so their colours can reach the screenshot only if the press
        // shows them.
        view.m_Skill_Area.SetShapeActive(false);
        view.m_Skill_Sector.SetShapeActive(false);
        return view;
    }

    // A shape component whose part is drawn by a ground indicator, as the aim layouts build them.
    private static T Shape<T>(Component parent, string name, GroundIndicatorShape shape, Color32 colour, float lift, Action<T, SceneObject> bind)
        where T : OMBRIXSkillShapeIndicator, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        var part = new SceneObject("BaseCone");
        part.Transform.SetParent(node.Transform, false);
        part.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var indicator = part.AddComponent<GroundIndicatorRenderer>();
        indicator.Shape = shape;
        indicator.Color = colour;
        var component = node.AddComponent<T>();
        bind(component, part);
        return component;
    }

    // The HUD: a canvas with the skill button at the lower right, its aim circle and knob.
    private static UniversalButton Hud(SkillContainer slot, SkillIndicatorView view)
    {
        var screen = new SceneObject("MobileController");
        screen.AddComponent<RectTransform>();
        screen.AddComponent<Canvas>();
        // The raycaster and the event system carry the scripted pointer to the button.
        screen.AddComponent<GraphicRaycaster>();
        new SceneObject("Events").AddComponent<EventSystem>().Transform.SetParent(screen.Transform, false);
        var node = new SceneObject("SkillBtn");
        node.Transform.SetParent(screen.Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(90f, 90f);
        node.AddComponent<Vexa.Engine.Image>().Color = ButtonColour;
        var button = node.AddComponent<UniversalButton>();
        button.ActiveAimer = Part(node, "aimer", 160f, new Color32(255, 255, 255, 10));
        button.ActivePointer = Part(node, "pointer", 40f, new Color32(255, 255, 255, 200));
        // The rectangle gets no position of its own above; SkillPos places the button at (400,
        // 80), counted from the lower left corner by the zero anchors.
        var row = new VexaProjectDef.SkillPosSetDataCell { ID = 3, KeyCode = "Q", SkillPos = [400, 80, 0] };
        Assert.True(button.Create(3, slot, new Vexa.Client.World.PlayerCtrlGroup(), row));
        button.UpdateBound();
        button.onPointerDown = _ => view.SkillAreaController(SkillEditor.Shape.Sector, true);
        button.BtnDirChange = direction => view.Movelcontrol(slot, direction, Vector3.Zero);
        return button;
    }

    private static RectTransform Part(SceneObject parent, string name, float size, Color32 colour)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(size, size);
        var image = node.AddComponent<Vexa.Engine.Image>();
        image.Color = colour;
        // The aim circle and the knob lie over the button, so they must not take the pointer away
        // from it.
        image.RaycastTarget = false;
        node.SetActive(false);
        return rect;
    }

    private int Count(Color32 colour)
    {
        int count = ScreenshotPixels.CountNear(_shot, colour, 12);
        // Logs the count, so a failed limit can be judged by how far it was missed.
        output.WriteLine($"{colour}: {count} pixels");
        return count;
    }
}
