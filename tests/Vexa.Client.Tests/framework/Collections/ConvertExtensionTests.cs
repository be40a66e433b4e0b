/*
 * Checks ConvertToObject, which turns a loose value into a type chosen at run time. The Cases
 * table drives one theory through the scalar conversions, where unreadable number text quietly
 * becomes the default. Source and Target cover the other path, in which a new object is created
 * and filled property by property. Unknown enumeration names are tested apart because they throw.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Collections;

[Collection(SharedStateCollection.Name)]
public class ConvertExtensionTests
{
    public enum Tier { Low, High }

    public sealed class Source
    {
        /// <summary>
        /// Text here but a whole number in Target, so the copy has to convert each property as well
        /// as match its name.
        /// </summary>
        public string Level { get; set; } = "5";
        public string Name { get; set; } = "n";
        public double Ratio { get; set; } = 2.5;
    }

    public sealed class Target
    {
        public int Level { get; set; }
        public string? Name { get; set; }
        /// <summary>
        /// Source has no such property; the -1 shows that an unmatched property is left alone, not
        /// reset to 0.
        /// </summary>
        public int Missing { get; set; } = -1;
    }

    public static TheoryData<string, object?, Type?, object?> Cases => new()
    {
        { "no type gives the value", "x", null, "x" },
        { "missing value of a value type", null, typeof(int), 0 },
        { "missing value of an optional type", null, typeof(int?), null },
        { "missing value of a reference type", null, typeof(string), null },
        { "already that type", "same", typeof(string), "same" },
        { "enumeration by name", "High", typeof(Tier), Tier.High },
        { "enumeration by number text", "0", typeof(Tier), Tier.Low },
        { "optional enumeration from empty text", "", typeof(Tier?), null },
        { "number to optional number", 3L, typeof(int?), 3 },
        { "real to integer rounds to even", 2.5, typeof(int), 2 },
        { "text to number", "42", typeof(long), 42L },
        { "bad text to number gives the default", "forty", typeof(int), 0 },
        { "bad text to optional number gives missing", "forty", typeof(int?), null },
        { "type converter", "00:01:30", typeof(TimeSpan), TimeSpan.FromSeconds(90) },
        { "no parameterless constructor keeps the value", 5, typeof(Uri), 5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ConvertToObject_cases(string name, object? value, Type? type, object? expected)
    {
        // Equals on boxed values compares the type too, so 42 as an int would not pass for the
        // expected 42L.
        Assert.True(Equals(expected, value.ConvertToObject(type)), name);
    }

    [Fact]
    public void A_new_instance_is_filled_from_properties_of_the_same_name()
    {
        var target = Assert.IsType<Target>(new Source().ConvertToObject(typeof(Target)));
        Assert.Equal(5, target.Level);
        Assert.Equal("n", target.Name);
        Assert.Equal(-1, target.Missing);
    }

    [Fact]
    public void A_name_that_is_no_member_is_an_error()
    {
        Assert.Throws<ArgumentException>(() => "Middle".ConvertToObject(typeof(Tier)));
    }
}
