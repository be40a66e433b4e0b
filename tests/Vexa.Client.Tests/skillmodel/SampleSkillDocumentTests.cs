/*
 * Checks the sample skill documents in the content folder against the model, the writer and the
 * assets on disk. Documents supplies the file names, RootOf turns a name into a root class, and
 * Load reads the file as that class. The theories then run over each document, comparing what is
 * written back with the source and looking up the paths it names. The last test pins values that
 * other samples depend on, such as the buff and bullet numbers.
 */
using Newtonsoft.Json.Linq;
using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class SampleSkillDocumentTests
{
    private static readonly string Folder = Path.Combine(ContentFolder.Path, "Config", "Skill");

    /// <summary>
    /// FxDetail is left out because it is a table of durations read as FXDetailJson, not a document
    /// with stages.
    /// </summary>
    public static TheoryData<string> Documents => new(Directory.GetFiles(Folder, "*.json")
        .Select(Path.GetFileNameWithoutExtension).OfType<string>().Where(name => name != "FxDetail"));

    /// <summary>
    /// The part before the first underscore decides, so Skill_3000101 is read as SkillJson. Any
    /// prefix not listed falls through to PassiveJson, so a new kind of document needs its own arm.
    /// </summary>
    private static Type RootOf(string name) => name.Split('_')[0] switch
    {
        "Skill" => typeof(SkillJson),
        "Buff" => typeof(BuffJson),
        "Bullet" => typeof(BulletJson),
        _ => typeof(PassiveJson),
    };

    private static object Load(string name) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject(File.ReadAllText(Path.Combine(Folder, name + ".json")), RootOf(name))!;

    [Fact]
    public void The_samples_are_the_skills_buff_bullet_and_passive_skill_the_tables_name()
    {
        var names = Directory.GetFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToList();

        // The names are sorted as text, not by number, which is why Skill_3000101 stands before
        // Skill_3001. Adding or removing a sample means changing this list.
        Assert.Equal(["Buff_9001", "Bullet_3001", "Bullet_3901", "FxDetail", "Passive_8001", "Skill_1001", "Skill_1002", "Skill_1003", "Skill_1004",
            "Skill_2001", "Skill_2002", "Skill_2003", "Skill_3000101", "Skill_3000201", "Skill_3000301", "Skill_3001", "Skill_3002", "Skill_3003", "Skill_7002"], names);
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_sample_loads_and_the_editors_writer_writes_it_back_unchanged(string name)
    {
        var original = JObject.Parse(File.ReadAllText(Path.Combine(Folder, name + ".json")));

        var written = SkillJsonText.Written(Load(name));

        // DeepEquals ignores the order of members within an object but not the order of array
        // items, and it tells 1 from 1.0, so a number written in another form fails.
        Assert.True(JToken.DeepEquals(original, written), name);
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_asset_a_sample_names_is_in_the_content(string name)
    {
        var content = new ContentAssetLoader(ContentFolder.Path);
        var durations = Newtonsoft.Json.JsonConvert.DeserializeObject<FXDetailJson>(File.ReadAllText(Path.Combine(Folder, "FxDetail.json")))!.fxFileDurationDic;
        var document = JObject.FromObject(Load(name));
        // The three lists are read from the loaded record written back to JSON, not from the file,
        // so a list the file omits is present here if the model supplies it. Concat throws on a
        // null list, so each root class has to give all three.
        var stages = document["Normals"]!.Concat(document["Others"]!).Concat(document["Bullets"]!).ToList();

        foreach (var clip in stages.SelectMany(stage => stage["Fxs"]!))
        {
            // The lookup uses the lower-case form of the path, while the durations below are keyed
            // by the path exactly as the document spells it.
            Assert.True(content.Exists(clip["EffectPath"]!.ToString().ToLowerInvariant()), clip["EffectPath"]!.ToString());
        }
        // Effects also sit deep inside records, so the whole tree is searched: Fxs holds an array
        // and fxJson a single object, which is wrapped to be handled alike.
        foreach (var fx in document.Descendants().OfType<JProperty>().Where(p => p.Name is "fxJson" or "Fxs").SelectMany(p => p.Value is JArray list ? list : [p.Value]))
        {
            Assert.True(durations.ContainsKey(fx["EffectPath"]!.ToString()), fx["EffectPath"]!.ToString());
        }
        // The member may be null when no asset is chosen, so only text values are looked up.
        foreach (var hit in document.Descendants().OfType<JProperty>().Where(p => p.Name == "AssetPathInEditor" && p.Value.Type == JTokenType.String))
        {
            // Passing null to ChangeExtension strips the extension, so "a/b.prefab" is looked up
            // as "a/b".
            Assert.True(content.Exists(Path.ChangeExtension(hit.Value.ToString(), null)!.ToLowerInvariant()), hit.Value.ToString());
        }
        foreach (var animation in stages.SelectMany(stage => stage["Animations"]!))
        {
            string clip = animation["ClipPath"]!.ToString().ToLowerInvariant();
            // A clip path is relative to a role's folder, and the clip must exist for both the
            // warrior and the mage.
            Assert.True(content.Exists("anims/role/warrior/" + clip) && content.Exists("anims/role/mage/" + clip), clip);
        }
    }

    [Fact]
    public void The_skills_carry_the_stages_the_hud_and_the_runtime_play()
    {
        var charge = (SkillJson)Load("Skill_1003");
        var sweep = (SkillJson)Load("Skill_1002");
        var seeker = (SkillJson)Load("Skill_1004");
        var bullet = (BulletJson)Load("Bullet_3001");

        var input = Assert.IsType<EffectTypeChargeInput>(charge.Normals[0].Effects[0].data![0].BaseEffect);
        Assert.Equal((CastMethodType.GatherWheelCast, 500, 1, 3), (charge.config!.CastMethod, input.LayerTime, input.MinLayer, input.MaxLayer));
        // The steps equal one, two and three times the LayerTime of 500, matching the MaxLayer of
        // 3 checked above.
        Assert.Equal([500, 1000, 1500], input.SegmentationTime);
        Assert.Equal((2, 200), (sweep.Normals[0].GetLoopCount(), sweep.config!.ButtonCD));
        // Skill_1002 adds buff 9001, and the condition of Skill_1004 below asks for the same
        // number, so the two must change together.
        Assert.Equal(9001, Assert.IsType<EffectTypeAddBuff>(sweep.Normals[0].Effects[0].data![1].BaseEffect).BuffID);
        Assert.Equal(3001, Assert.IsType<EffectTypeCreateBullet>(seeker.Normals[0].Effects[0].data![0].BaseEffect).BulletID);
        Assert.Equal((9001, 1, 3), (seeker.config!.Conditions[0].ConditionParams.Cond_Buff.ID, seeker.config.Conditions[0].ConditionParams.Cond_Buff.Min, seeker.config.Conditions[0].ConditionParams.Cond_Buff.Max));
        Assert.Equal(150, bullet.config!.Hight);
    }
}
