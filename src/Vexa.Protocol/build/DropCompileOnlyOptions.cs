using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Takes option declarations that exist only so protoc accepts the schema files out of the generated reflection
/// class of the option schema. The servers' option schema does not declare these numbers: the schemas set them
/// as bare numbers, which the descriptors keep as unknown option fields. protoc refuses an option it cannot
/// resolve, so the schema declares them; this step removes them again from the embedded description and from
/// the extension holder. Running it twice changes nothing.
/// </summary>
public sealed class DropCompileOnlyOptions : Task
{
    private const int ExtensionField = 7;
    private const int ExtensionNumberField = 3;
    private const int PieceLength = 60;

    [Required] public string GeneratedFile { get; set; } = "";
    [Required] public string Numbers { get; set; } = "";

    public override bool Execute()
    {
        string code = File.ReadAllText(GeneratedFile);
        Match concat = Regex.Match(code, @"FromBase64String\(\s*string\.Concat\((?<parts>[^)]*)\)\)");
        if (!concat.Success)
        {
            Log.LogError("No embedded description in {0}.", GeneratedFile);
            return false;
        }

        var numbers = new HashSet<ulong>(Numbers.Split(';').Where(n => n.Length > 0).Select(ulong.Parse));
        Group parts = concat.Groups["parts"];
        byte[] description = Convert.FromBase64String(
            string.Concat(Regex.Matches(parts.Value, "\"([A-Za-z0-9+/=]*)\"").Cast<Match>().Select(p => p.Groups[1].Value)));
        byte[] kept = WithoutExtensions(description, numbers);
        string updated = code.Substring(0, parts.Index) + Pieces(Convert.ToBase64String(kept), parts.Value)
            + code.Substring(parts.Index + parts.Length);
        foreach (ulong number in numbers)
        {
            updated = WithoutHolderMember(updated, number);
        }

        if (updated != code)
        {
            File.WriteAllText(GeneratedFile, updated);
        }

        return true;
    }

    private static byte[] WithoutExtensions(byte[] description, HashSet<ulong> numbers)
    {
        var kept = new List<byte>(description.Length);
        foreach (var field in Fields(description, 0, description.Length))
        {
            bool dropped = field.Number == ExtensionField && Fields(description, field.PayloadStart, field.End)
                .Any(f => f.Number == ExtensionNumberField && numbers.Contains(VarintAt(description, f.PayloadStart)));
            if (!dropped)
            {
                kept.AddRange(description.Skip(field.Start).Take(field.End - field.Start));
            }
        }

        return kept.ToArray();
    }

    // The pieces as protoc writes them: quoted lines of 60 characters, indented like the original ones.
    private static string Pieces(string base64, string original)
    {
        string indent = Regex.Match(original, "^\\s*").Value;
        var pieces = new List<string>();
        for (int at = 0; at < base64.Length; at += PieceLength)
        {
            pieces.Add("\"" + base64.Substring(at, Math.Min(PieceLength, base64.Length - at)) + "\"");
        }

        return indent + string.Join("," + indent, pieces);
    }

    private static string WithoutHolderMember(string code, ulong number)
    {
        Match member = Regex.Match(code,
            @"\n[ \t]*public static readonly pb::Extension<[^>]*> (?<name>\w+) =\s*new pb::Extension<[^>]*>\("
            + number + @", [^;]*;");
        if (!member.Success)
        {
            return code;
        }

        string name = member.Groups["name"].Value;
        code = code.Remove(member.Index, member.Length);
        return Regex.Replace(code, @"(, )?GogoExtensions\." + name + @"\b(?(1)|(, )?)", "");
    }

    // The fields of one encoded record, each with where it starts, where its value starts and where it ends.
    private static IEnumerable<(int Number, int Start, int PayloadStart, int End)> Fields(byte[] data, int start, int end)
    {
        for (int at = start; at < end;)
        {
            int fieldStart = at;
            ulong key = Varint(data, ref at);
            int payloadStart = at;
            switch ((int)(key & 7))
            {
                case 0: Varint(data, ref at); break;
                case 1: at += 8; break;
                case 2:
                    int length = (int)Varint(data, ref at);
                    payloadStart = at;
                    at += length;
                    break;
                case 5: at += 4; break;
                default: throw new InvalidDataException("Unexpected wire type in a schema description.");
            }

            yield return ((int)(key >> 3), fieldStart, payloadStart, at);
        }
    }

    private static ulong VarintAt(byte[] data, int at) => Varint(data, ref at);

    private static ulong Varint(byte[] data, ref int at)
    {
        ulong value = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte b = data[at++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
    }
}
