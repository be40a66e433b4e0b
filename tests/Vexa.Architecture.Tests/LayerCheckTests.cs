namespace Vexa.Architecture.Tests;

/// <summary>The check itself, over the small fixture compiled into this assembly under Fixture/.</summary>
public sealed class LayerCheckTests
{
    [Fact]
    public void A_use_of_a_higher_layer_and_a_file_outside_every_layer_are_reported_and_nothing_else()
    {
        var fixture = Repository.Load("Vexa.Architecture.Tests", Repository.Path("tests", "Vexa.Architecture.Tests", "Fixture"));

        // A call up; a member of a named exception that its list leaves out; a constant the compiler copied into the
        // code; a field and a property in the second file of a partial type (charged there, not to the first file).
        Assert.Equal(
        [
            "events/GlobalEvent.cs uses world/Entity.cs: events sits below world, and the file's named exception does not list this use (in Peek)",
            "framework/Pair.Second.cs uses net/Channel.cs: framework sits below net",
            "framework/ReadsConstant.cs uses net/Limits.cs: framework sits below net",
            "framework/WrongReference.cs uses net/Connection.cs: framework sits below net",
            "stray/Stray.cs: the file lies in no layer; place it in one, or add its folder to the order",
        ],
            LayerCheck.Violations(fixture).Select(v => v.ToString()));
    }

    [Theory]
    [InlineData("framework/Logging/Debuger.cs", "framework")]
    [InlineData("skillmodel/SkillJson.cs", "skillmodel")]
    [InlineData("skills/SkillController.cs", "skills")]
    [InlineData("skillsets/Thing.cs", null)]
    [InlineData("Program.cs", null)]
    public void A_file_belongs_to_the_longest_listed_folder_that_holds_it(string file, string? layer)
    {
        Assert.Equal(layer, ClientLayers.LayerOf(file));
    }
}
