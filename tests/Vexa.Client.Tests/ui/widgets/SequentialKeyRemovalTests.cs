using System.Text;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// The fast key removal must give what removing each key from the whole text in turn gives, also where one removal
/// joins what is left into another key: checked against that plain chain on many small texts built from key pieces.
/// </summary>
public sealed class SequentialKeyRemovalTests
{
    [Fact]
    public void Removing_the_keys_gives_what_removing_each_in_turn_from_the_whole_text_gives()
    {
        var random = new Random(7);
        for (int round = 0; round < 200_000; round++)
        {
            var keys = Enumerable.Range(0, random.Next(1, 4)).Select(_ => Draw(random, "AB_C", random.Next(0, 4)) + "_").ToList();
            string text = Draw(random, "AB_[]C", random.Next(0, 16));
            string expected = keys.Aggregate(text, (left, key) => left.Replace(key, string.Empty, StringComparison.Ordinal));

            string? removed = SequentialKeyRemoval.Remove(text, keys, 1 << 24);

            Assert.True(expected == removed, $"\"{text}\" less {string.Join(", ", keys)}: expected \"{expected}\", got \"{removed}\"");
        }
    }

    private static string Draw(Random random, string alphabet, int length)
    {
        var text = new StringBuilder(length);
        for (int i = 0; i < length; i++)
        {
            text.Append(alphabet[random.Next(alphabet.Length)]);
        }
        return text.ToString();
    }
}
