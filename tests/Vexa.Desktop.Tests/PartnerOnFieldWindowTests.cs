/*
 * Calls the partner out by a click on its slot and checks what appears in the world: its entity
 * type, its distance from the hero and the level over its head. The window test hands over to a
 * fresh process, where the creation event supplies the partner entity that the later checks use.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>A press on the partner's slot brings the partner into the world beside the hero, with its model made and its level over its head.</summary>
public sealed class PartnerOnFieldWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-partner-field-" + Guid.NewGuid().ToString("N")))
{
    private const int Partner = (int)SamplePartner.PartnerIndex;

    [WindowFact]
    public void A_press_on_the_partner_slot_brings_the_partner_beside_the_hero_with_its_level_over_its_head() =>
        RunInAFreshProcess(nameof(Partner_on_the_field_in_its_own_process));

    [RestartFact]
    public void Partner_on_the_field_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var hero = CreateWarrior(roles);
            // Filled by the creation event. The listener is added before the click, or a partner
            // created at once would be missed and the wait below would run out.
            var created = new List<EntityCtrlBase>();
            Action<EntityCtrlBase> onCreate = created.Add;
            GlobalEvent.OnPartnerCreate.AddListener(onCreate);
            try
            {
                var bar = RunUntil(() => Open<PartnerWidget>(PartnerWidget.WidgetPath), "the partner bar");
                var slot = RunUntil(() => bar.FindPartnerItem(Partner), "the partner's slot");
                RunFrames(10);
                Click(slot.Transform);

                var partner = RunUntil(() => created.FirstOrDefault(), "the partner's model made in the world");
                Assert.IsType<PartnerCtrlGroup>(partner);
                RunFrames(20);
                Shot("partner-on-the-field.png");
                // The distance goes through Flat, and half a metre of slack is allowed beyond the
                // follow distance.
                float apart = Flat(partner.EntityData!.Pos - hero.EntityData!.Pos);
                Assert.True(apart <= FieldPartners.FollowDistance + 0.5f, $"the partner stands {apart} m from the hero");
                // Other units can have overhead panels too, so the panel is matched by the very
                // entity the event delivered.
                var tag = RunUntil(() => SceneObject.FindComponents<UnitPendantViewNew>().FirstOrDefault(panel => panel.m_entityCtrl == partner),
                    "the partner's overhead panel");
                Assert.Equal(SamplePartner.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), tag.LevelText!.Value);
            }
            finally
            {
                // The event outlives this body, so the listener is taken off even when an
                // assertion throws.
                GlobalEvent.OnPartnerCreate.RemoveListener(onCreate);
            }
        });
    }
}
