#!/usr/bin/env python3
"""Emits the benchmark's twin records: one plain record per row of keys.txt with the same string keys, which
MessagePack's own generator formats, so the benchmark can set its generated formatters beside ours. Each twin
member starts from the model member's initial value, so both sides of a read start from equal constructors."""
import pathlib
import re

import emit

OUT = emit.ROOT / "bench/Vexa.Bench/Skills/Twins"
INITIAL = re.compile(r"^\s*public\s+(?:virtual\s+|override\s+)?[\w<>\[\]?, .]+?\s+(\w+)\s*=(?!>)\s*([^;]+);", re.M)


def initial_values():
    """Each model record's member initial values by record, then member, with the record's base class."""
    values = {}
    for path in emit.MODEL.rglob("*.cs"):
        text = path.read_text(encoding="utf-8")
        found = emit.CLASS.search(text)
        if found:
            values[found.group(1)] = (found.group(2), dict(INITIAL.findall(text)))
    return values


def initial_value(values, record, member):
    while record in values:
        base, members = values[record]
        if member in members:
            return members[member]
        record = base
    return None


def main():
    types = emit.model_types()
    values = initial_values()
    enums = {path.stem for path in (emit.MODEL / "Enums").glob("*.cs")}
    OUT.mkdir(parents=True, exist_ok=True)
    for line in (pathlib.Path(__file__).parent / "keys.txt").read_text(encoding="utf-8").splitlines():
        if not line.strip() or line.startswith("#"):
            continue
        record, _, keys = line.partition(":")
        record = record.strip().rstrip("*")
        members = []
        for entry in keys.split():
            if entry == "-":
                continue
            key, _, member = entry.rstrip("!").partition("=")
            kind = emit.member_type(types, record, member or key)
            if kind not in emit.INLINE and kind not in enums and not kind.endswith("?"):
                kind += "?"
            initial = initial_value(values, record, member or key)
            members.append(f"    public {kind} {key}{' = ' + initial if initial else ''};\n")
        body = "\n".join(members)
        (OUT / f"{record}.cs").write_text(
            "using MessagePack;\nusing SkillEditor;\n\nnamespace Vexa.Bench.Skills.Twins;\n\n"
            f"[MessagePackObject(true)]\npublic sealed class {record}\n{{\n{body}}}\n",
            encoding="utf-8")


if __name__ == "__main__":
    main()
