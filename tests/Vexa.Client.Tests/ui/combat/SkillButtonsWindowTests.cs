using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Tests.Shared;
using Xunit.Abstractions;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>
/// The running game's road to the skill buttons, in a real window over the sample content: the all-skills notice
/// reaches the battle service, the main player's slots are laid out, the controls make one button per slot with its
/// icon and key, and a press on the attack button casts. The sample hero's level opens the first skill; the
/// ultimate shows its lock until the hero reaches its unlock level.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillButtonsWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Color32 AttackIcon = new(230, 90, 40, 255);
    private static readonly Color32 SkillIcon = new(60, 140, 230, 255);
    private static readonly Color32 UltimateIcon = new(170, 70, 220, 255);

    private const int LastFrame = 39;

    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-skill-buttons-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly IVirtualKeyInput _keys = UniversalButton.Keys;

    public void Dispose()
    {
        UniversalButton.Keys = _keys;
        GameInput.Release();
        TestArtefacts.Keep(_shot, "combat-hud-skill-buttons.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void The_notice_gives_the_controls_a_button_per_slot_with_its_icon_and_key_and_a_press_casts()
    {
        var requests = new List<SkillUseReq>();
        var keys = new FakeKeyInput();
        UniversalButton.Keys = keys;
        using var sent = new SentRequests(message => requests.AddRange(message is PreSkillUseReq use ? [use.Msg] : []));
        using var host = new WindowHost(new WindowOptions("skill buttons", [], 960, 540) { FixedFrameSeconds = 1f / 60f });
        using var bed = new WidgetBed(ownLoop: false);
        using var factories = new FactoryScope();
        BattleManager.Instance.Init();
        try
        {
            var data = new VitalSignData { isMainPlayer = true };
            data.Create(1, E_EntityType.Player, false);
            var player = new PlayerCtrlGroup();
            player.Create(data, Vector3.Zero);
            data.Attrs!.CacheIntMap("PlayerLevel", 1);
            GameManager.Instance.M_MainPlayerCtrlBase = player;
            SystemOpenManager.Instance.RefreshOnPlayerDataInit(); // as the world page does on entry
            GameInput.Create();
            BattleManager.Instance.OnAllSkillNotice(new MessageHandleData { data = Notice(), messageCmd = (int)MsgIDEnum.AllSkillNoticeID });
            bool pressed = false;
            bool released = false;
            (int?, int?, int?)[] buttons = [];
            bool ultimateLocked = false;
            host.PointerScript = frame =>
            {
                if (!pressed && GameInput.GetSkillBtn(2) is { M_SkillIcon.Sprite: { Name: not "skill_empty.png" } } attack)
                {
                    // The attack's key, as the keyboard sends it through the input service.
                    keys.Key((int)KeyCode.Q, 1f);
                    pressed = true;
                }
                else if (pressed && !released)
                {
                    keys.Key((int)KeyCode.Q, 0f);
                    released = true;
                }
                // The player's view lets go of its delayed calls on the loop, so it is released on the last frame.
                if (frame == LastFrame)
                {
                    buttons = [.. new[] { 2, 3, 7 }.Select(p => GameInput.GetSkillBtn(p)).Select(b => (b?.SkillBtnPos, b?.skillUnit?.CurSkillId, b?.m_KeyCode))];
                    ultimateLocked = GameInput.GetSkillBtn(7) is { M_Lock.ActiveInHierarchy: true, m_IsCanClick: false };
                    player.Release();
                }
            };

            // The shot is of the frame before the release: released slots hold nothing, and their buttons hide.
            Assert.Equal(0, host.Run(frameLimit: LastFrame + 1, screenshotPath: _shot, screenshotFrame: LastFrame - 1));

            Assert.True(pressed, "the attack button never got its icon");
            Assert.Equal([(2, 1001, (int)KeyCode.Q), (3, 1002, (int)KeyCode.E), (7, 1003, (int)KeyCode.R)], buttons);
            Assert.Equal([1001], requests.Select(r => r.SkillID));
            Assert.True(Count(AttackIcon) > 100, "the attack icon is not drawn");
            Assert.True(Count(SkillIcon) > 100, "the skill icon is not drawn");
            Assert.True(ultimateLocked, "the ultimate is not locked");
            Assert.True(Count(UltimateIcon) < 10, "the locked ultimate's icon is drawn");
        }
        finally
        {
            GameManager.Instance.M_MainPlayerCtrlBase = null;
            Singletons.Forget<SystemOpenManager>();
            BattleManager.Instance.Release();
        }
    }

    // The local server's sample layout: attack, first skill and ultimate, each job skill with its first talent.
    private static AllSkillNotice Notice()
    {
        var notice = new AllSkillNotice();
        foreach (var (position, jobSkill) in new[] { (2, 1001), (3, 1002), (7, 1003) })
        {
            notice.Skilllist.Add(new SingleSkillInfo { SkillDBID = jobSkill, SkillLevel = 1, TalentID = jobSkill * 10 + 1 });
            notice.Skillposlist.Add(new SkillPos { PosID = position, JobSkillID = jobSkill });
        }
        return notice;
    }

    private int Count(Color32 colour)
    {
        int count = ScreenshotPixels.CountNear(_shot, colour, 12);
        output.WriteLine($"{colour}: {count} pixels");
        return count;
    }
}
