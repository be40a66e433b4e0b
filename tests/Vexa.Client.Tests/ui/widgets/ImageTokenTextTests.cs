/*
 * Compares ImageTokenText.Replace with hand-worked cases and with a plain reference that replaces
 * the found tokens one after another. The reference is rebuilt for random texts made from Pieces,
 * which are chosen so that tokens nest, break off and arise anew.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// The one-pass image token replacement must give what replacing each token found, in order, everywhere in what the
/// ones before left gives, also for nested tokens and replacements that look like tokens themselves.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ImageTokenTextTests
{
    private static readonly string[] Pieces = ["[image:", "]", "a", "b", "<s>", "[", "image:", "\n"];

    /// <summary>
    /// In the second case, replacing "[image:a]" also changes the inside of the later token, which
    /// is then no longer found and stays open. In the third, the first replacement turns the nested
    /// token into "[image:&lt;s&gt;]", which the last token found then replaces as well.
    /// </summary>
    [Theory]
    [InlineData("a[image:x]b", "a<s>b")]
    [InlineData("[image:a] [image:x[image:a]", "<s> [image:x<s>")]
    [InlineData("[image:zz] [image:[image:zz]] [image:<s>]", "<s> <s> <s>")]
    [InlineData("[image:a", "[image:a")]
    public void Each_token_is_replaced_in_turn_in_what_the_ones_before_left(string text, string expected) =>
        Assert.Equal(expected, ImageTokenText.Replace(text, _ => "<s>", 1 << 24));

    [Fact]
    public void Replacing_gives_what_replacing_each_found_token_in_turn_gives()
    {
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new Random(3);
        var token = new Regex(@"\[image:.*?\]");
        // "[image:a]" has 9 characters and gives "<s>"; "[image:]" has 8 and gives "[image:8]", a
        // token itself.
        static string Replacement(string found) => found.Length % 3 == 0 ? "<s>" : "[image:" + found.Length + "]";
        for (int round = 0; round < 100_000; round++)
        {
            var built = new StringBuilder();
            for (int i = random.Next(0, 10); i > 0; i--)
            {
                built.Append(Pieces[random.Next(Pieces.Length)]);
            }
            string text = built.ToString();
            // Tokens are collected once from the untouched text, while the replacements apply to
            // the running result.
            string expected = token.Matches(text).Aggregate(text, (left, found) => left.Replace(found.Value, Replacement(found.Value), StringComparison.Ordinal));

            string? replaced = ImageTokenText.Replace(text, Replacement, 1 << 24);

            Assert.True(expected == replaced, $"\"{text}\": expected \"{expected}\", got \"{replaced}\"");
        }
    }
}
