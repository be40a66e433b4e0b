using System.Numerics;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new archer enters the world at 1280 × 720: from the first frame the skill buttons show their pictures, never a
/// blank square while their icons load, the attack button shows the archer's own shot, and the gauge under the
/// archer's name stays above the head, clear of the face.
/// </summary>
public sealed class ArcherEntryWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-archer-entry-" + Guid.NewGuid().ToString("N")))
{
    private const int ArcherJob = 301;

    // The controls' place of the normal attack.
    private const int AttackPlace = 2;

    // The top of an archer's head above its feet.
    private const float HeadTop = 1.8f;

    [WindowFact]
    public void A_new_archer_meets_pictured_skill_buttons_and_a_gauge_clear_of_the_face() =>
        RunInAFreshProcess(nameof(Archer_entry_in_its_own_process));

    [RestartFact]
    public void Archer_entry_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            var blank = new List<string>();
            RunUntilTheWorld(roles, blank);
            Assert.True(blank.Count == 0, "skill buttons showed blank squares: " + string.Join(", ", blank.Distinct()));
            // The attack button shows the archer's own shot, not another job's strike.
            var attack = RunUntil(() => GameInput.GetSkillBtn(AttackPlace)?.M_SkillIcon?.Sprite is { Name: not "skill_empty.png" } shown ? shown : null, "the attack button's picture");
            Assert.StartsWith("skill_3001", attack.Name, StringComparison.Ordinal);

            var player = GameManager.Instance.M_MainPlayerCtrlBase!;
            var tag = RunUntil(() => SceneObject.FindComponents<UnitPendantViewNew>().FirstOrDefault(p => p.m_entityCtrl == player
                && p.SceneObject.GetComponentInChildren<JobSpectralUI>() is { SceneObject.ActiveInHierarchy: true }), "the archer's gauge over the head");
            RunFrames(2);
            Shot("archer-entry.png");
            var head = ScreenPointOf(player.EntityData!.Pos + new Vector3(0f, HeadTop, 0f));
            var parts = new List<Image>();
            tag.SceneObject.GetComponentsInChildren(false, parts);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var area = Rect(part.Transform);
                Assert.True(area.Top > head.Y, $"the archer's {part.SceneObject.Name} at {area} reaches below the top of the head at {head}");
            }
        });
    }

    private List<string>? _blank;

    // While the archer enters, each frame notes every shown skill button drawn as a plain square: its own picture or
    // its icon without a sprite.
    protected override void AfterFrame()
    {
        if (_blank is null)
        {
            return;
        }
        foreach (var (position, button) in GameInput.SkillUnitDic)
        {
            if (button.SceneObject.ActiveInHierarchy
                && (button.SceneObject.GetComponent<Image>() is { Sprite: null } || button.M_SkillIcon is { SceneObject.ActiveInHierarchy: true, Sprite: null }))
            {
                _blank.Add($"slot {position}");
            }
        }
    }

    private void RunUntilTheWorld(VexaProject.UI.Login.CreateRoleWindow roles, List<string> blank)
    {
        _blank = blank;
        try
        {
            CreateRole(roles, ArcherJob);
            RunUntil(() => GameInput.SkillUnitDic.Count >= 3 ? roles : null, "the archer's skill buttons");
            RunFrames(30);
        }
        finally
        {
            _blank = null;
        }
    }
}
