using System.Text.Json.Nodes;
using Vexa.ContentBuilder;

namespace Vexa.Client.Tests.Tools;

[Collection(SharedStateCollection.Name)]
public sealed class SkeletonWriterTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "vexa-skeleton-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The hang point, the event and the motion are there to show that members the writer does not
    /// own survive. The wave clip starts with an ArmR track, so a missing "bones" afterwards proves
    /// that it was removed and not merely never written.
    /// </summary>
    public SkeletonWriterTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Models"));
        Directory.CreateDirectory(Path.Combine(_content, "Anims/Hero"));
        File.WriteAllText(Path.Combine(_content, "Models/Hero.template"), """
            { "name": "Hero", "components": [ { "type": "PlaceholderModel", "settings": { "color": [100, 100, 200], "size": [0.8, 2.0, 0.8], "height": 2.0, "hangPoints": { "Top_D": [0, 2, 0] } } } ] }
            """);
        File.WriteAllText(Path.Combine(_content, "Anims/Hero/attack_01.anim"), """{ "length": 1.0, "motion": "Lunge", "events": [ { "time": 0.4, "name": "hit" } ] }""");
        File.WriteAllText(Path.Combine(_content, "Anims/Hero/wave.anim"), """{ "length": 1.0, "bones": { "ArmR": [] } }""");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    private static readonly SkeletonSource Hero = new() { Template = "Models/Hero", Clips = "Anims/Hero", Build = SkeletonBuild.Biped, Weapon = SkeletonWeapon.Sword };

    /// <summary>
    /// Reads from disk on each call, so what it returns after Apply is what was really written.
    /// </summary>
    private JsonObject Read(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(_content, file)))!.AsObject();

    [Fact]
    public void The_template_gets_its_bones_and_the_clips_their_tracks_and_the_rest_of_each_file_is_kept()
    {
        SkeletonWriter.Apply(Hero, _content);

        var settings = Read("Models/Hero.template")["components"]![0]!["settings"]!;
        // A bone with no parent gives null here instead of throwing, which lets the root of the
        // skeleton stay in the list.
        var bones = settings["bones"]!.AsArray().Select(b => (b!["name"]!.GetValue<string>(), b["parent"]?.GetValue<string>())).ToList();
        Assert.Contains(("Weapon", "ArmR"), bones);
        Assert.Contains(("Head", "Spine"), bones);
        Assert.Equal(2.0, settings["hangPoints"]!["Top_D"]![1]!.GetValue<double>());

        var attack = Read("Anims/Hero/attack_01.anim");
        Assert.Equal("hit", attack["events"]![0]!["name"]!.GetValue<string>());
        Assert.Equal("Lunge", attack["motion"]!.GetValue<string>());
        var arm = attack["bones"]!["ArmR"]!.AsArray();
        // Raising an arm is a negative first angle, so the sign is turned: a key of -120 counts as
        // 120. Max asks that at least one key lifts the arm past 90.
        Assert.True(arm.Max(k => -k!["angles"]![0]!.GetValue<double>()) > 90, "the striking arm is not raised");
        // The last key falls on the clip's own length, 1.0, so the track covers the whole clip.
        Assert.Equal(1.0, arm[^1]!["time"]!.GetValue<double>());
        // A clip whose name shows nothing the builder knows keeps no bone tracks.
        Assert.Null(Read("Anims/Hero/wave.anim")["bones"]);
    }

    [Fact]
    public void An_opening_clip_bends_the_body_over_and_reaches_both_hands_forward_the_same_at_both_ends()
    {
        File.WriteAllText(Path.Combine(_content, "Anims/Hero/open_chest.anim"), """{ "length": 1.5, "loop": true }""");

        SkeletonWriter.Apply(Hero, _content);

        var tracks = Read("Anims/Hero/open_chest.anim")["bones"]!;
        foreach (var arm in new[] { "ArmL", "ArmR" })
        {
            var keys = tracks[arm]!.AsArray();
            // Min, unlike the Max used for the attack, makes the rule hold at all keys: the arm's
            // first angle must stay below -45 throughout.
            Assert.True(keys.Min(k => -k!["angles"]![0]!.GetValue<double>()) > 45, $"{arm} does not reach forward all through the clip");
            // The clip loops, so differing first and last angles would show as a jump at the seam.
            Assert.Equal(keys[0]!["angles"]!.ToJsonString(), keys[^1]!["angles"]!.ToJsonString());
            Assert.Equal(1.5, keys[^1]!["time"]!.GetValue<double>());
        }
        // The spine bends forward with a positive first angle, the opposite sign to a raised arm.
        Assert.True(tracks["Spine"]!.AsArray().All(k => k!["angles"]![0]!.GetValue<double>() > 0), "the body does not bend over");
    }

    [Fact]
    public void A_bow_is_a_bent_stave_with_a_string_not_a_straight_stick()
    {
        // With no Clips given, only the template is built.
        SkeletonWriter.Apply(new SkeletonSource { Template = Hero.Template, Build = SkeletonBuild.Biped, Weapon = SkeletonWeapon.Bow }, _content);

        // Every part in the hand's frame: the grip's own box, and the boxes hung from the grip.
        var bones = Read("Models/Hero.template")["components"]![0]!["settings"]!["bones"]!.AsArray().OfType<JsonObject>().ToList();
        static double At(JsonObject bone, string member, int axis) => bone[member]![axis]!.GetValue<double>();
        var parts = bones.Where(b => b["name"]!.GetValue<string>() == "Weapon" || b["parent"]?.GetValue<string>() == "Weapon")
            .Select(b =>
            {
                bool grip = b["name"]!.GetValue<string>() == "Weapon";
                // A hung box's centre is relative to its own bone, so its position is added:
                // position 0.3 and centre 0.1 give 0.4. The grip's position is measured from the
                // arm instead, so it is left out to keep all parts in the hand's frame.
                double y = At(b, "center", 1) + (grip ? 0 : At(b, "position", 1));
                double x = At(b, "center", 0) + (grip ? 0 : At(b, "position", 0));
                return (X: x, Y: y, Height: At(b, "size", 1), Colour: b["color"]!.ToJsonString());
            })
            .ToList();

        double tall = parts.Max(p => p.Y + p.Height / 2) - parts.Min(p => p.Y - p.Height / 2);
        // The template's height is 2.0, so the bow must be taller than 0.8.
        Assert.True(tall > 0.4 * 2.0, $"the bow is {tall} tall on a hero of 2");
        // The string is told from the stave by height alone: if the bow is 1.0 tall, parts under
        // 0.9 are stave and the rest can be string.
        var stave = parts.Where(p => p.Height < tall * 0.9).ToList();
        var middle = stave.MinBy(p => Math.Abs(p.Y));
        var end = stave.MaxBy(p => Math.Abs(p.Y));
        // Bent sideways, the bow shows its curve to a camera in front of the model or behind it.
        Assert.True(Math.Abs(end.X - middle.X) > 0.1, "the stave does not bend from the grip to its tips");
        // The string must run nearly the full height, stand more than 0.1 to the side of the grip
        // and differ from it in colour.
        Assert.Contains(parts, p => p.Height >= tall * 0.9 && Math.Abs(p.X - middle.X) > 0.1 && p.Colour != middle.Colour);
    }

    [Fact]
    public void A_second_build_leaves_the_files_untouched()
    {
        SkeletonWriter.Apply(Hero, _content);
        var template = Path.Combine(_content, "Models/Hero.template");
        var written = File.GetLastWriteTimeUtc(template);
        var text = File.ReadAllText(template);
        // The file is dated back after its time is read, so a second write would bring a newer
        // time even if the text came out the same.
        File.SetLastWriteTimeUtc(template, written.AddMinutes(-5));

        SkeletonWriter.Apply(Hero, _content);

        Assert.Equal(text, File.ReadAllText(template));
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(template));
    }

    /// <summary>
    /// The second row matters because Path.Combine drops the content folder when the next part is
    /// rooted, so "/etc" would be used as it stands.
    /// </summary>
    [Theory]
    [InlineData("""[ { "template": "../Models/Hero", "build": "Biped" } ]""")]
    [InlineData("""[ { "template": "Models/Hero", "clips": "/etc", "build": "Biped" } ]""")]
    [InlineData("""[ { "template": "Models/Hero", "build": "Octopod" } ]""")]
    public void A_list_naming_a_path_outside_the_content_or_an_unknown_build_is_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => SkeletonWriter.Read(json));

    /// <summary>
    /// With an empty component list there are no PlaceholderModel settings to put the bones in.
    /// </summary>
    [Fact]
    public void A_template_without_a_stand_in_model_is_a_problem_not_a_crash()
    {
        File.WriteAllText(Path.Combine(_content, "Models/Hero.template"), """{ "name": "Hero", "components": [] }""");

        Assert.Throws<InvalidDataException>(() => SkeletonWriter.Apply(Hero, _content));
    }

    /// <summary>
    /// Each row puts a wrong JSON kind where the writer reads a member: an object for a list, a
    /// number for a type, text or null for a number. GetValue throws InvalidOperationException on
    /// such a mismatch, and the exact type asked for below means the writer must turn that into
    /// InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("Models/Hero.template", """{ "name": "Hero", "components": { "type": "PlaceholderModel" } }""")]
    [InlineData("Models/Hero.template", """{ "name": "Hero", "components": [ { "type": 7, "settings": {} } ] }""")]
    [InlineData("Models/Hero.template", """{ "name": "Hero", "components": [ { "type": "PlaceholderModel", "settings": { "height": "tall" } } ] }""")]
    [InlineData("Models/Hero.template", """{ "name": "Hero", "components": [ { "type": "PlaceholderModel", "settings": { "size": [0.8, null, 0.8] } } ] }""")]
    [InlineData("Models/Hero.template", """{ "name": "Hero", "components": [ { "type": "PlaceholderModel", "settings": { "color": ["red", 0, 0] } } ] }""")]
    [InlineData("Anims/Hero/attack_01.anim", """{ "length": "long" }""")]
    public void A_template_or_clip_member_of_the_wrong_kind_is_a_problem_naming_the_file_not_a_crash(string file, string text)
    {
        File.WriteAllText(Path.Combine(_content, file), text);

        var problem = Assert.Throws<InvalidDataException>(() => SkeletonWriter.Apply(Hero, _content));

        // One Apply reads a template and several clips, so the message has to say which of them is
        // at fault.
        Assert.Contains(Path.GetFileName(file), problem.Message, StringComparison.Ordinal);
    }
}
