using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>
/// A skill button (or the joystick) on a headless host over a fake input service: its aim circle 200 pixels wide
/// around the screen point (500, 300), a cancel button 100 pixels wide at (800, 300), and a log of its callbacks.
/// </summary>
internal sealed class ButtonBed : IDisposable
{
    public static readonly Vector2 Center = new(500f, 300f);
    public static readonly Vector2 CancelCenter = new(800f, 300f);

    private readonly IVirtualKeyInput _keys = UniversalButton.Keys;
    private readonly SceneObject _screen;

    public ButtonBed()
    {
        Host = new HeadlessHost();
        UniversalButton.Keys = Input;
        _screen = new SceneObject("screen");
        _screen.AddComponent<Canvas>();
        _screen.AddComponent<RectTransform>();
        Canceller = Rect("cancel", CancelCenter, 100f).SceneObject.AddComponent<SkillCanceller>();
    }

    public HeadlessHost Host { get; }

    public FakeKeyInput Input { get; } = new();

    public SkillCanceller Canceller { get; }

    public List<string> Log { get; } = [];

    /// <summary>A button bound to a slot whose skill is cast by <paramref name="castMethod"/>, answering key <paramref name="keyName"/>.</summary>
    public UniversalButton Button(CastMethodType castMethod, string keyName = "Q")
    {
        var root = Rect("button", Center, 300f);
        var button = root.SceneObject.AddComponent<UniversalButton>();
        button.ActiveAimer = Rect("aimer", Center, 200f, root);
        button.ActivePointer = Rect("pointer", Center, 60f, root);
        button.PressedAimer = Rect("pressedAimer", Center, 200f, root);
        button.PressedPointer = Rect("pressedPointer", Center, 60f, root);
        var slot = new SkillContainer { SlotID = 3 };
        slot.SetSkill(new SkillInfo { skillId = 101, cfg = new SkillConfig { ID = 101, CastMethod = castMethod } });
        var row = new SkillPosSetDataCell { ID = 3, KeyCode = keyName, SkillPos = [(int)Center.X, (int)Center.Y, 0] };
        Assert.True(button.Create(3, slot, new PlayerCtrlGroup(), row));
        button.m_SkillCanceller = Canceller;
        button.UpdateBound();
        Listen(button);
        return button;
    }

    public AnalogStick Stick()
    {
        var root = Rect("AnalogStick", Center, 300f);
        var stick = root.SceneObject.AddComponent<AnalogStick>();
        stick.ActiveAimer = Rect("aimer", Center, 200f, root);
        stick.ActivePointer = Rect("pointer", Center, 60f, root);
        stick.UpdateBound();
        Host.RunFrames(1);
        Listen(stick);
        return stick;
    }

    public static PointerEventData At(Vector2 point) => new(null) { Position = point };

    public void Dispose()
    {
        UniversalButton.Keys = _keys;
        GameInput.m_MapKeyTouchState.Clear();
        Host.Dispose();
    }

    private void Listen(UniversalButton button)
    {
        button.onPointerDown = _ => Log.Add("down");
        button.onPointerUp = (direction, before, value) => Log.Add($"up {before} {value}");
        button.onCancelSkill = () => Log.Add("cancel");
    }

    // A rectangle whose centre lies at the screen point: a root at the point, or a child placed relative to its parent's centre.
    private RectTransform Rect(string name, Vector2 screenCenter, float size, RectTransform? parent = null)
    {
        var node = new SceneObject(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(size, size);
        if (parent is null)
        {
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = screenCenter;
            node.Transform.SetParent(_screen.Transform, false);
        }
        else
        {
            node.Transform.SetParent(parent.Transform, false);
        }
        return rect;
    }
}
