/*
 * Decodes the base64 description held in a generated C# file, sorts option entries inside it and
 * puts the same number of characters back. Execute drives the work: ReadWrittenPositions runs
 * protoc again on the schema to learn where each option stands, and Reorder then sorts the options
 * of each top-level message and of its fields by those positions. The two halves meet in string
 * keys built from zero-based indexes, so both must count messages and fields alike. Both walk the
 * raw protobuf bytes through Fields and Varint. The generated file is written only when protoc
 * succeeded and the text changed.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Puts the options of a schema's messages and fields back into the order the schema writes them, inside the
/// description that protoc embeds in the generated reflection class. protoc sorts options by number when it
/// serialises the description; the servers' copy of these schemas keeps them as written, and so must ours.
/// Reordering leaves every length unchanged, so the entries are swapped in place and the rewrite is idempotent.
/// </summary>
public sealed class KeepOptionDeclarationOrder : Task
{
    /// <summary>
    /// The first four numbers serve twice: they pick fields out of the encoded records in Execute,
    /// and they are matched against the steps of a source location's path in AddPosition.
    /// </summary>
    private const int MessageTypeField = 4;
    private const int MessageFieldField = 2;
    private const int MessageOptionsField = 7;
    private const int FieldOptionsField = 8;
    private const int SourceCodeInfoField = 9;

    [Required] public string Protoc { get; set; } = "";
    [Required] public string ProtoFile { get; set; } = "";
    [Required] public string ImportDirs { get; set; } = "";
    [Required] public string GeneratedFile { get; set; } = "";

    public override bool Execute()
    {
        string code = File.ReadAllText(GeneratedFile);
        // The capture may stop at the first closing bracket because neither base64 text nor the
        // quotes and commas between the pieces contain one.
        Match concat = Regex.Match(code, @"FromBase64String\(\s*string\.Concat\((?<parts>[^)]*)\)\)");
        if (!concat.Success)
        {
            Log.LogError("No embedded description in {0}.", GeneratedFile);
            return false;
        }

        Group partsGroup = concat.Groups["parts"];
        MatchCollection pieces = Regex.Matches(partsGroup.Value, "\"([A-Za-z0-9+/=]*)\"");
        byte[] description = Convert.FromBase64String(string.Concat(pieces.Cast<Match>().Select(p => p.Groups[1].Value)));
        Dictionary<string, Dictionary<int, long>> written = ReadWrittenPositions();
        // The protoc error is already logged by now; returning here leaves the generated file
        // untouched.
        if (written == null)
        {
            return false;
        }

        int messageIndex = 0;
        foreach (var message in Fields(description, 0, description.Length).Where(f => f.Number == MessageTypeField))
        {
            int fieldIndex = 0;
            foreach (var part in Fields(description, message.PayloadStart, message.End))
            {
                if (part.Number == MessageOptionsField)
                {
                    // Reorder changes the array while the lazy outer walks are still running over
                    // it. They hold because each has already computed the end of its current
                    // field, and the swap stays inside that field's payload.
                    Reorder(description, part.PayloadStart, part.End, Lookup(written, messageIndex + ""));
                }
                else if (part.Number == MessageFieldField)
                {
                    foreach (var options in Fields(description, part.PayloadStart, part.End).Where(f => f.Number == FieldOptionsField))
                    {
                        Reorder(description, options.PayloadStart, options.End, Lookup(written, messageIndex + "." + fieldIndex));
                    }

                    // Fields without options are counted too, since the key must equal the field's
                    // index in the schema: the third field of the first message is "0.2".
                    fieldIndex++;
                }
            }

            messageIndex++;
        }

        string text = Convert.ToBase64String(description);
        // The description keeps its byte count, so its base64 text keeps its length and each piece
        // can be refilled with exactly as many characters as it held. Quotes, commas and
        // indentation stay as they are.
        var rebuilt = new StringBuilder(partsGroup.Value);
        int shift = 0;
        int taken = 0;
        foreach (Match piece in pieces)
        {
            Group value = piece.Groups[1];
            rebuilt.Remove(value.Index + shift, value.Length).Insert(value.Index + shift, text.Substring(taken, value.Length));
            taken += value.Length;
        }

        string result = code.Substring(0, partsGroup.Index) + rebuilt + code.Substring(partsGroup.Index + partsGroup.Length);
        // Skipping an equal result keeps the file's write time, so a repeated run does not make it
        // look modified.
        if (result != code)
        {
            File.WriteAllText(GeneratedFile, result);
        }

        return true;
    }

    /// <summary>
    /// A message or field with no recorded options gets an empty map, which makes Reorder keep its
    /// present order.
    /// </summary>
    private static Dictionary<int, long> Lookup(Dictionary<string, Dictionary<int, long>> written, string key) =>
        written.TryGetValue(key, out var positions) ? positions : new Dictionary<int, long>();

    // Entries the schema does not write (the map-entry mark) stay first, in their present order.
    private static void Reorder(byte[] data, int start, int end, Dictionary<int, long> positions)
    {
        // The list must be complete before any byte moves, because Fields reads the array lazily.
        var entries = Fields(data, start, end).ToList();
        // With option 5001 at 1200008, 5002 at 1100008 and 7 unrecorded, the order becomes 7,
        // 5002, 5001. The index as second key keeps repeated entries of one option in their
        // relative order.
        var ordered = entries
            .Select((entry, index) => (entry, index))
            .OrderBy(e => positions.TryGetValue(e.entry.Number, out long at) ? at : -1)
            .ThenBy(e => e.index)
            .Select(e => e.entry)
            .ToList();
        // Entries may differ in length and overlap each other's old places, so they are gathered
        // in a separate buffer first.
        byte[] copy = new byte[end - start];
        int offset = 0;
        foreach (var entry in ordered)
        {
            Array.Copy(data, entry.Start, copy, offset, entry.End - entry.Start);
            offset += entry.End - entry.Start;
        }

        Array.Copy(copy, 0, data, start, copy.Length);
    }

    // Where the schema writes each option: line and column of its location, keyed by "message" or "message.field".
    private Dictionary<string, Dictionary<int, long>> ReadWrittenPositions()
    {
        string set = Path.GetTempFileName();
        try
        {
            // Empty items in the directory list are dropped, and each argument is quoted so that a
            // path with spaces stays one argument.
            var arguments = ImportDirs.Split(new[] { ';' }, StringSplitOptions.RemoveEmptyEntries)
                .Select(dir => "-I" + dir)
                .Concat(new[] { "--include_source_info", "--descriptor_set_out=" + set, ProtoFile })
                .Select(argument => "\"" + argument + "\"");
            var start = new ProcessStartInfo(Protoc, string.Join(" ", arguments))
            {
                UseShellExecute = false,
                RedirectStandardError = true,
            };
            using (Process protoc = Process.Start(start))
            {
                // The error stream is drained before waiting; otherwise protoc could block on a
                // full pipe and never exit.
                string errors = protoc.StandardError.ReadToEnd();
                protoc.WaitForExit();
                if (protoc.ExitCode != 0)
                {
                    Log.LogError("protoc failed on {0}: {1}", ProtoFile, errors);
                    return null;
                }
            }

            byte[] data = File.ReadAllBytes(set);
            // The output is a descriptor set whose field 1 is a file. Imports are not requested,
            // so the first entry is the schema itself.
            var file = Fields(data, 0, data.Length).First(f => f.Number == 1);
            var positions = new Dictionary<string, Dictionary<int, long>>();
            foreach (var info in Fields(data, file.PayloadStart, file.End).Where(f => f.Number == SourceCodeInfoField))
            {
                foreach (var location in Fields(data, info.PayloadStart, info.End).Where(f => f.Number == 1))
                {
                    AddPosition(data, location, positions);
                }
            }

            return positions;
        }
        finally
        {
            File.Delete(set);
        }
    }

    private static void AddPosition(byte[] data, (int Number, int Start, int PayloadStart, int End) location,
        Dictionary<string, Dictionary<int, long>> positions)
    {
        List<long> path = null;
        List<long> span = null;
        foreach (var part in Fields(data, location.PayloadStart, location.End))
        {
            if (part.Number == 1) path = Packed(data, part.PayloadStart, part.End);
            if (part.Number == 2) span = Packed(data, part.PayloadStart, part.End);
        }

        // A path alternates field numbers and indexes. 4,2,7,5001 is option 5001 of message 2 and
        // gets key "2"; 4,2,2,0,8,5001 is the same option on that message's field 0 and gets key
        // "2.0". Other shapes, such as nested messages or parts within an option's value, are
        // passed over.
        if (path == null || span == null || path.Count < 4 || path[0] != MessageTypeField)
        {
            return;
        }

        string key;
        if (path.Count == 4 && path[2] == MessageOptionsField)
        {
            key = path[1] + "";
        }
        else if (path.Count == 6 && path[2] == MessageFieldField && path[4] == FieldOptionsField)
        {
            key = path[1] + "." + path[3];
        }
        else
        {
            return;
        }

        if (!positions.TryGetValue(key, out var options))
        {
            positions[key] = options = new Dictionary<int, long>();
        }

        options[(int)path[path.Count - 1]] = span[0] * 100000 + span[1];
    }

    private static List<long> Packed(byte[] data, int start, int end)
    {
        var values = new List<long>();
        for (int at = start; at < end;)
        {
            values.Add((long)Varint(data, ref at));
        }

        return values;
    }

    // The length-delimited and scalar fields of one encoded record, each with where it starts, where its value
    // starts and where it ends.
    private static IEnumerable<(int Number, int Start, int PayloadStart, int End)> Fields(byte[] data, int start, int end)
    {
        for (int at = start; at < end;)
        {
            int fieldStart = at;
            ulong key = Varint(data, ref at);
            int payloadStart = at;
            // The low three bits of the key are the wire type and the rest is the field number:
            // 0x3A is 58, so field 7, length-delimited. For that type the payload starts after the
            // length; for the others it starts right after the key.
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

    /// <summary>
    /// Seven bits per byte, lowest group first, ending at the first byte below 0x80: AC 02 gives 44
    /// + 256 = 300. The position is left just past the last byte read, which Fields relies on to
    /// advance.
    /// </summary>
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
