/*
 * Converts chat tags into rich text and reads the id of a big emoji. TranslateMsg escapes the
 * whole text, walks the tags found in the result and lets TryConvert replace each one; a tag it
 * refuses stays in the text and its reason is logged. TranslateBigEmoji reads the unescaped text
 * and converts nothing. Parse reads a point written in the form that IsPosition accepts for
 * position tags.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using SGF;
using Vexa.Client.Text;
using Vexa.Engine;

namespace VexaProject.Chat;

/// <summary>
/// Turns the tags that chat texts carry, "[type#payload]", into sprites and coloured links. The player's own text is
/// escaped first, so only the tags this converter writes can be read as rich text.
/// </summary>
public static partial class RegexMsg
{
    /// <summary>
    /// Shared by all calls and cleared at the start of each, so calls to TranslateMsg must not
    /// overlap.
    /// </summary>
    private static readonly StringBuilder _textBuilder = new();

    // Without backtracking the scan is linear in the text, so a text of unclosed tags cannot hold the frame.
    [GeneratedRegex(@"\[(\-{0,1}\d{0,})#(.+?)\]", RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex InputTag();

    public static Regex _inputTagRegex => InputTag();

    public static string TranslateMsg(string? text, SceneObject? owner = null)
    {
        string safe = RichTextEscape.Escape(text ?? string.Empty);
        _textBuilder.Clear();
        int start = 0;
        foreach (Match match in InputTag().Matches(safe))
        {
            _textBuilder.Append(safe, start, match.Index - start);
            // Until conversion succeeds, the next piece of plain text starts at the tag itself, so
            // a refused tag is copied unchanged with what follows it. Success moves the start past
            // the tag.
            start = match.Index;
            if (TryConvert(match.Groups[1].Value, match.Groups[2].Value, out string converted, out string failure))
            {
                _textBuilder.Append(converted);
                start = match.Index + match.Length;
            }
            else
            {
                Debuger.Log(failure);
            }
        }
        _textBuilder.Append(safe, start, safe.Length - start);
        return _textBuilder.ToString();
    }

    /// <summary>The big-emoji id when the first tag is of type 4, else -1.</summary>
    public static int TranslateBigEmoji(string? text)
    {
        // Later tags are not looked at: "[4#12] hi" gives 12, but "[1#3][4#7]" gives -1.
        Match match = InputTag().Match(text ?? string.Empty);
        if (!match.Success || !int.TryParse(match.Groups[1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type) || type != 4)
        {
            return -1;
        }
        if (int.TryParse(match.Groups[2].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            return id;
        }
        Debuger.Log("big emoji id is not a number");
        return -1;
    }

    /// <summary>"(x, y, z)" as a point.</summary>
    public static Vector3 Parse(string text)
    {
        // Brackets and spaces are dropped, so "1,2,3" reads like "(1, 2, 3)". Fewer than three
        // parts, or one that is not a number, throws; parts after the third are ignored.
        string[] parts = text.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal)
            .Replace(" ", "", StringComparison.Ordinal).Split(',');
        return new Vector3(
            float.Parse(parts[0], CultureInfo.InvariantCulture),
            float.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    private static bool TryConvert(string typeText, string payload, out string converted, out string failure)
    {
        converted = string.Empty;
        failure = string.Empty;
        // The pattern lets the type be empty or a lone minus, as in "[#x]"; those fail here, as
        // does a number too large for an int.
        if (!int.TryParse(typeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type))
        {
            failure = "tag type is not a number";
            return false;
        }
        switch (type)
        {
            case 1 when int.TryParse(payload, NumberStyles.Integer, CultureInfo.InvariantCulture, out int sprite):
                // The parsed number is written, not the payload, so "007" becomes "<sprite=7>" and
                // no other payload text reaches the markup.
                converted = "<sprite=" + sprite.ToString(CultureInfo.InvariantCulture) + ">";
                return true;
            // The position is checked but not written: the link shows a fixed text.
            case 2 when IsPosition(payload):
                converted = "<link><color=#ffff00>cxgd</color></link>";
                return true;
            case 3 when int.TryParse(payload, NumberStyles.Integer, CultureInfo.InvariantCulture, out int link):
                converted = "<link><color=#0000ff>" + link.ToString(CultureInfo.InvariantCulture) + "</color></link>";
                return true;
            // Reached when the type is known but its guard above failed, so the log can tell a bad
            // payload from an unknown type.
            case 1 or 2 or 3:
                failure = "tag payload does not fit its type";
                return false;
            default:
                failure = "no type matches!!!";
                return false;
        }
    }

    private static bool IsPosition(string payload)
    {
        // Strips the same characters as Parse; keep the two in step, so that a payload accepted
        // here can be read there.
        string[] parts = payload.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal)
            .Replace(" ", "", StringComparison.Ordinal).Split(',');
        return parts.Length >= 3 && parts.Take(3).All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _));
    }
}
