#!/usr/bin/env python3
"""Emits the record formatters of the skill data from keys.txt into src/Vexa.Client/skills/formatters.

Each line of keys.txt is `Record: key key ...` in written order; `-` alone makes an empty type, a trailing `!`
marks a read-only member (written from its getter, skipped when read), `Key=Member` writes a member under
another key and a record marked `*` has a hand-written formatter (its line only lists its keys). Member types are taken from the model's sources. Run from the repository root after editing keys.txt.
"""
import pathlib
import re
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]
MODEL = ROOT / "src/Vexa.Client/skills/model"
OUT = ROOT / "src/Vexa.Client/skills/formatters"
TIMING = ["Start", "End", "Duration", "ClipIn", "clipCaps", "Index", "SpeedMultiplier"]
INLINE = {"int": "ReadInt32", "uint": "ReadUInt32", "bool": "ReadBoolean", "double": "ReadDouble"}
LIST = re.compile(r"^List<.+>$")
MEMBER = re.compile(r"^\s*public\s+(?:virtual\s+|override\s+)?([\w<>\[\]?, .]+?)\s+(\w+)\s*(?:=|;|\{|$)", re.M)
CLASS = re.compile(r"class\s+(\w+)\s*(?::\s*(\w+))?")


def model_types():
    types = {}
    for path in MODEL.rglob("*.cs"):
        text = path.read_text(encoding="utf-8")
        found = CLASS.search(text)
        if not found:
            continue
        members = {name: kind for kind, name in MEMBER.findall(text) if "(" not in kind and kind not in ("class", "enum", "static")}
        types[found.group(1)] = (found.group(2), members)
    return types


def member_type(types, record, member):
    while record in types:
        base, members = types[record]
        if member in members:
            return members[member]
        record = base
    sys.exit(f"{member} is not a member of the record or its bases")


def indent(code, spaces):
    return "".join(" " * spaces + line + "\n" for line in code.split("\n"))


def emit_empty(record):
    return f"namespace SkillEditor.Formatters;\n\npublic sealed class {record}Formatter : SkillEmptyRecordFormatter<{record}>;\n"


def emit_record(types, record, entries):
    # A clip kind's trailing timing entries go through the shared clip timing form.
    clip = entries[-len(TIMING):] == TIMING
    own = entries[:-len(TIMING)] if clip else entries
    unmatched = "if (!ClipTimingForm.TryRead(key, ref reader, value))\n{\n    reader.Skip();\n}" if clip else "reader.Skip();"
    accessors, writes, cases = [], [], {}
    for entry in own:
        read_only = entry.endswith("!")
        key, _, member = entry.rstrip("!").partition("=")
        member = member or key
        kind = member_type(types, record, member)
        accessors.append(f'    private static ReadOnlySpan<byte> GetSpan_{key}() => "{key}"u8;\n')
        plain = kind.rstrip("?")
        write = f"writer.Write(value.{member});" if plain in INLINE else f"SkillRecordFormat.Write(ref writer, value.{member}, options);"
        writes.append(f"        SkillKey.Write(ref writer, GetSpan_{key}());\n        {write}\n")
        if read_only:
            continue
        if plain in INLINE:
            read = f"value.{member} = reader.{INLINE[plain]}();"
        elif LIST.match(plain):
            read = f"value.{member} = SkillRecordFormat.ReadList(ref reader, value.{member}, options);"
        else:
            read = f"value.{member} = SkillRecordFormat.Read<{kind}>(ref reader, options);"
        cases.setdefault(len(key.encode("ascii")), []).append((key, read))
    if clip:
        writes.append("        ClipTimingForm.Write(ref writer, value);\n")
    switch = []
    for length in sorted(cases):
        switch.append(f"                case {length}:\n")
        for index, (key, read) in enumerate(cases[length]):
            keyword = "if" if index == 0 else "else if"
            switch.append(f"                    {keyword} (SkillKey.Matches(key, GetSpan_{key}()))\n                    {{\n                        {read}\n                    }}\n")
        switch.append("                    else\n                    {\n" + indent(unmatched, 24) + "                    }\n                    break;\n")
    return (
        "using MessagePack;\nusing MessagePack.Formatters;\n\nnamespace SkillEditor.Formatters;\n\n"
        f"public sealed class {record}Formatter : IMessagePackFormatter<{record}?>\n{{\n"
        + "\n".join(accessors)
        + f"\n    public void Serialize(ref MessagePackWriter writer, {record}? value, MessagePackSerializerOptions options)\n    {{\n"
        "        if (value is null)\n        {\n            writer.WriteNil();\n            return;\n        }\n"
        f"        writer.WriteMapHeader({len(entries)});\n"
        + "".join(writes)
        + "    }\n\n"
        f"    public {record}? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)\n    {{\n"
        "        if (reader.TryReadNil())\n        {\n            return null;\n        }\n"
        "        var count = SkillRecordFormat.Enter(ref reader, options);\n"
        f"        var value = new {record}();\n"
        "        for (var i = 0; i < count; i++)\n        {\n            var key = SkillKey.Read(ref reader);\n"
        "            switch (key.Length)\n            {\n"
        + "".join(switch)
        + "                default:\n" + indent(unmatched, 20) + "                    break;\n            }\n        }\n"
        "        SkillRecordFormat.Leave(ref reader);\n        return value;\n    }\n}\n"
    )


def main():
    types = model_types()
    for line in (pathlib.Path(__file__).parent / "keys.txt").read_text(encoding="utf-8").splitlines():
        if not line.strip() or line.startswith("#"):
            continue
        record, _, keys = line.partition(":")
        record, entries = record.strip(), keys.split()
        if record.endswith("*"):
            continue
        source = emit_empty(record) if entries == ["-"] else emit_record(types, record, entries)
        (OUT / f"{record}Formatter.cs").write_text(source, encoding="utf-8")


if __name__ == "__main__":
    main()
