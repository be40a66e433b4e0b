#!/usr/bin/env python3
"""Emits the benchmark's twin records: one plain record per row of keys.txt with the same string keys, which
MessagePack's own generator formats, so the benchmark can set its generated formatters beside ours."""
import pathlib

import emit

OUT = emit.ROOT / "bench/Vexa.Bench/Skills/Twins"


def main():
    types = emit.model_types()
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
            members.append(f"    public {kind} {key};\n")
        body = "\n".join(members)
        (OUT / f"{record}.cs").write_text(
            "using MessagePack;\nusing SkillEditor;\n\nnamespace Vexa.Bench.Skills.Twins;\n\n"
            f"[MessagePackObject(true)]\npublic sealed class {record}\n{{\n{body}}}\n",
            encoding="utf-8")


if __name__ == "__main__":
    main()
