/*
 * Checks which icon a partner's skill shows at each star. The constructor fills the two tables and
 * then starts the shared PartnerManager; the test pushes a partner record, builds the partner's
 * unit and a skill on it, and asks the skill for its icon. The star picks a ParSkill row, the row
 * gives the skill level, and the level picks the description row that holds the icon.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A partner's skill icon follows the partner's star: the partner-skill row of its star gives the skill's level.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerSkillIconTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private PartnerCtrlGroup? _partner;

    public PartnerSkillIconTests()
    {
        _bed.Base.Config.PutSampleTables();
        // Stars 1 and 3 have rows and star 2 has none, which is what lets a case fall back to
        // level 1.
        _bed.PutTable("ParSkill", """
            [{ "Id": 1, "Par": 70001, "Star": 1, "SelfSkill": [7001], "ParSkill": 7002, "SelfSkillLV": [1], "ParSkillLV": 1, "ParPassive": [], "SelfPassive": [], "_Desc": null },
             { "Id": 3, "Par": 70001, "Star": 3, "SelfSkill": [7001], "ParSkill": 7002, "SelfSkillLV": [2], "ParSkillLV": 2, "ParPassive": [], "SelfPassive": [], "_Desc": null }]
            """);
        _bed.PutTable("PartnerSkillDesc", """
            [{ "Id": 700201, "SkillID": 7002, "Level": 1, "_SkillName": null, "_Decs": null, "IconPath": "partner_skill_7002", "IconPath2": null, "Power": 120 },
             { "Id": 700202, "SkillID": 7002, "Level": 2, "_SkillName": null, "_Decs": null, "IconPath": "Assets/Res/partner_skill_7002_2.png", "IconPath2": null, "Power": 150 }]
            """);
        PartnerManager.Instance.Init();
    }

    public void Dispose()
    {
        // The partner and the manager are shared state, so they go first, while the bed still
        // stands; the finally block frees the bed even when a release throws.
        try
        {
            _partner?.Release();
            PartnerManager.Instance.Release();
            Singletons.Forget<PartnerManager>();
        }
        finally
        {
            _bed.Dispose();
        }
    }

    [Theory]
    [InlineData(0, "partner_skill_7002")]    // the partner is not held: star 0, no row, level 1
    [InlineData(1, "partner_skill_7002")]
    [InlineData(2, "partner_skill_7002")]    // a star without a row keeps level 1
    [InlineData(3, "partner_skill_7002_2")]  // star 3 raises the skill to level 2
    public void The_partners_star_chooses_the_level_of_its_skill_icon(int star, string icon)
    {
        if (star > 0)
        {
            var push = new Push();
            push.Whole("partner:1", new PartnerMD { ID = 1, Index = 70001, State = PartnerState.InBattle, CurStar = star });
            _bed.PushRecords(push);
        }
        var data = new VitalSignData();
        data.Create(9, E_EntityType.Partner, true);
        // This index ties the unit to the pushed record and to the "Par" column of the table.
        data.Attrs!.CacheUIntMap("Index", 70001);
        _partner = new PartnerCtrlGroup();
        _partner.Create(data, Vector3.Zero);
        var skill = new SkillInfo();
        skill.Create(7002, data);

        // The level 2 row holds a full asset path, and the expected icon is its bare file name
        // without folder or extension.
        Assert.Equal(icon, skill.GetSkillIconPath());
    }
}
