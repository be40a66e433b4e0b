#!/usr/bin/env bash
# Cuts the client into three projects: src/Vexa.Client.Foundation, src/Vexa.Client.World and src/Vexa.Client (the
# game). Run at the repository's root on a clean tree: bash tools/split-client.sh
# Moves are by folder, so a file added to a moved folder moves with it. Running it again does nothing more.
# It serves the one move and goes with the commit that lands it.
#
# Steps:
#   1. On the merged tree, tests/Vexa.Architecture.Tests passes and ClientProjects.NotYetCut is empty (the script
#      refuses to move otherwise; --force moves anyway, for a look on a scratch clone).
#   2. bash tools/split-client.sh; git commit -m "The client in three projects: ..."
#   3. dotnet build Vexa.sln -m:3 -nodeReuse:false
#   4. bash tools/split-client.sh --table; git commit --amend --no-edit   (refreshes ARCHITECTURE.md's table)
#   5. dotnet test tests/Vexa.Architecture.Tests; dotnet test tests/Vexa.Client.Tests
#   Check what step 2 prints under "these name a path of the one client project" and point each at its project.
set -euo pipefail

root=$(git rev-parse --show-toplevel)
cd "$root"
C=src/Vexa.Client
F=src/Vexa.Client.Foundation
W=src/Vexa.Client.World
T=tests/Vexa.Client.Tests

if [[ -n "$(git status --porcelain)" ]]; then
    echo "split-client: the tree has changes; commit or stash them first" >&2
    exit 1
fi

# The world must not reach the game any more: the architecture tests list the files that still do.
projects_rules=tests/Vexa.Architecture.Tests/ClientProjects.cs
if [[ "${1:-}" != "--force" ]] && grep -q '^        \["' "$projects_rules" && [[ -d "$C/framework" ]]; then
    echo "split-client: ClientProjects.NotYetCut still lists files that reach a project above their own:" >&2
    grep '^        \["' "$projects_rules" | sed 's/^ *\["\([^"]*\)".*/  \1/' >&2
    echo "split-client: the world project would not build; cut them first (or pass --force to move anyway)" >&2
    exit 1
fi

# move SRC DST: git mv of a whole folder, skipped when SRC is gone (already moved) or never existed.
move() {
    local src=$1 dst=$2
    [[ -d "$src" ]] || return 0
    if [[ -e "$dst" ]]; then
        # The destination exists (a re-run after new files arrived in the source): move the source's entries in.
        for entry in "$src"/* "$src"/.[!.]*; do
            [[ -e "$entry" ]] || continue
            move_entry "$entry" "$dst/$(basename "$entry")"
        done
        rmdir "$src" 2>/dev/null || true
        return 0
    fi
    mkdir -p "$(dirname "$dst")"
    git mv "$src" "$dst"
}
move_entry() {
    if [[ -d "$1" ]]; then move "$1" "$2"; else mkdir -p "$(dirname "$2")"; git mv "$1" "$2"; fi
}

# Source and test folders alike: "old path inside the project" -> "project folder" "new path inside it".
# Sub-folders that leave their top folder go first, then the top folders.
rules=(
    # The world's effect service leaves the resource base; the game's cutscene and trigger-entity services and the
    # world manager's neighbours leave the world's folders; the skill model leaves the skill runtime's folder.
    "resources/Effects|$W|effects"
    "services/Timeline|$C|timeline"
    "services/World|$C|triggerentities"
    "world/manager/neighbours|$C|neighbours"
    "skills/model|$F|skillmodel"
    "skills/editor|$F|skillmodel/editor"
    "skills/formatters|$F|skillmodel/formatters"
    # Foundation.
    "framework|$F|framework"
    "net|$F|net"
    "config|$F|config"
    "text|$F|text"
    "render|$F|render"
    "resources|$F|resources"
    # World.
    "events|$W|events"
    "views|$W|views"
    "services|$W|services"
    "world|$W|world"
    "skills|$W|skills"
)
for rule in "${rules[@]}"; do
    IFS='|' read -r old project new <<<"$rule"
    move "$C/$old" "$project/$new"
    # The client tests stay one project; their folders mirror the source folders' new names.
    if [[ "$old" != "$new" ]]; then
        move "$T/$old" "$T/$new"
    fi
done

write_project() {
    local file=$1 references=$2 packages=$3 friends=$4
    mkdir -p "$(dirname "$file")"
    {
        echo '<Project Sdk="Microsoft.NET.Sdk">'
        echo '  <PropertyGroup>'
        echo '    <RootNamespace>Vexa.Client</RootNamespace>'
        echo '  </PropertyGroup>'
        echo '  <ItemGroup>'
        for r in $references; do echo "    <ProjectReference Include=\"$r\" />"; done
        echo '  </ItemGroup>'
        if [[ -n "$packages" ]]; then
            echo '  <ItemGroup>'
            for p in $packages; do echo "    <PackageReference Include=\"$p\" />"; done
            echo '  </ItemGroup>'
        fi
        echo '  <ItemGroup>'
        echo '    <!-- Its business modules are native modules (NativeModuleRegistry). -->'
        echo '    <AssemblyAttribute Include="Vexa.Client.Framework.NativeModuleAssemblyAttribute" />'
        echo '  </ItemGroup>'
        echo '  <ItemGroup>'
        for f in $friends; do echo "    <InternalsVisibleTo Include=\"$f\" />"; done
        echo '  </ItemGroup>'
        echo '</Project>'
    } >"$file"
    git add "$file"
}
friends_below_game="Vexa.Client.Tests Vexa.Bench Vexa.Desktop.Tests"
write_project "$F/Vexa.Client.Foundation.csproj" \
    "../Vexa.Engine/Vexa.Engine.csproj ../Vexa.Protocol/Vexa.Protocol.csproj" \
    "MessagePack NLua Newtonsoft.Json ZXing.Net" \
    "Vexa.Client.World Vexa.Client $friends_below_game"
write_project "$W/Vexa.Client.World.csproj" \
    "../Vexa.Client.Foundation/Vexa.Client.Foundation.csproj ../Vexa.Engine/Vexa.Engine.csproj ../Vexa.Protocol/Vexa.Protocol.csproj" \
    "" \
    "Vexa.Client $friends_below_game"
write_project "$C/Vexa.Client.csproj" \
    "../Vexa.Client.World/Vexa.Client.World.csproj ../Vexa.Client.Foundation/Vexa.Client.Foundation.csproj ../Vexa.Engine/Vexa.Engine.csproj ../Vexa.Protocol/Vexa.Protocol.csproj" \
    "" \
    "$friends_below_game"

# The solution.
for project in "$F/Vexa.Client.Foundation.csproj" "$W/Vexa.Client.World.csproj"; do
    if ! grep -q "$(basename "$project" .csproj)\"" Vexa.sln; then
        dotnet sln Vexa.sln add --solution-folder src "$project" >/dev/null
    fi
done
git add Vexa.sln

# Everything that references the game project reaches the two below through it; the architecture tests reference
# all three so that their assemblies and symbol files sit beside them.
arch=tests/Vexa.Architecture.Tests/Vexa.Architecture.Tests.csproj
if ! grep -q Vexa.Client.Foundation.csproj "$arch"; then
    sed -i 's|    <ProjectReference Include="../../src/Vexa.Client/Vexa.Client.csproj" />|    <ProjectReference Include="../../src/Vexa.Client.Foundation/Vexa.Client.Foundation.csproj" />\n    <ProjectReference Include="../../src/Vexa.Client.World/Vexa.Client.World.csproj" />\n&|' "$arch"
    git add "$arch"
fi

# The project rules: each client project uses only those below it; the program and the content builder may use all.
rules_file=tests/Vexa.Architecture.Tests/ProjectRules.cs
if ! grep -q '"Vexa.Client.Foundation"\] =' "$rules_file"; then
    python3 - "$rules_file" <<'PY'
import sys
p = sys.argv[1]
s = open(p).read()
s = s.replace('        ["Vexa.Client"] = ["Vexa.Engine", "Vexa.Protocol"],\n',
              '        ["Vexa.Client.Foundation"] = ["Vexa.Engine", "Vexa.Protocol"],\n'
              '        ["Vexa.Client.World"] = ["Vexa.Client.Foundation", "Vexa.Engine", "Vexa.Protocol"],\n'
              '        ["Vexa.Client"] = ["Vexa.Client.World", "Vexa.Client.Foundation", "Vexa.Engine", "Vexa.Protocol"],\n')
for user in ("Vexa.Desktop", "Vexa.ContentBuilder"):
    s = s.replace('        ["%s"] = ["Vexa.Client", ' % user,
                  '        ["%s"] = ["Vexa.Client", "Vexa.Client.World", "Vexa.Client.Foundation", ' % user)
open(p, "w").write(s)
PY
    git add "$rules_file"
fi

# Layer names follow the renamed folders, in the tests, the document and the emitter of the skill formatters.
rename_layers() {
    local file=$1
    [[ -f "$file" ]] || return 0
    sed -i -E \
        -e 's#(["`/ ]|^)resources/Effects\b#\1effects#g' \
        -e 's#(["`/ ]|^)services/Timeline\b#\1timeline#g' \
        -e 's#(["`/ ]|^)services/World\b#\1triggerentities#g' \
        -e 's#(["`/ ]|^)world/manager/neighbours\b#\1neighbours#g' \
        -e 's#(["`/ ]|^)skills/model\b#\1skillmodel#g' \
        -e 's#(["`/ ]|^)skills/editor\b#\1skillmodel/editor#g' \
        -e 's#(["`/ ]|^)skills/formatters\b#\1skillmodel/formatters#g' \
        "$file"
    git add "$file"
}
for file in tests/Vexa.Architecture.Tests/ClientLayers.cs tests/Vexa.Architecture.Tests/ClientProjects.cs \
    tests/Vexa.Architecture.Tests/LayerCheckTests.cs ARCHITECTURE.md; do
    rename_layers "$file"
done
sed -i -e 's#src/Vexa.Client/skills/model#src/Vexa.Client.Foundation/skillmodel#g' \
    -e 's#src/Vexa.Client/skills/formatters#src/Vexa.Client.Foundation/skillmodel/formatters#g' tools/skill-formatters/emit.py
git add tools/skill-formatters/emit.py

# The client's naming exemption covers its three projects.
if ! grep -q 'Vexa.Client.Foundation' .editorconfig; then
    sed -i 's|^\[src/Vexa.Client/\*\*.cs\]$|[src/{Vexa.Client,Vexa.Client.Foundation,Vexa.Client.World}/**.cs]|' .editorconfig
    git add .editorconfig
fi
# The emitter's drift test compares with the formatters where they now live.
emitter_test=$T/skillmodel/formatters/SkillFormatterEmitter.cs
if [[ -f "$emitter_test" ]]; then
    sed -i 's|Path.Combine(RepositoryRoot, "src", "Vexa.Client", "skills", "formatters")|Path.Combine(RepositoryRoot, "src", "Vexa.Client.Foundation", "skillmodel", "formatters")|' "$emitter_test"
    git add "$emitter_test"
fi

# The content builder rebuilds its documents when any client assembly changes.
builder=tools/Vexa.ContentBuilder/Vexa.ContentBuilder.csproj
if ! grep -q 'Vexa.Client.Foundation.dll' "$builder"; then
    sed -i 's|\$(OutDir)Vexa.Client.dll"|$(OutDir)Vexa.Client.dll;$(OutDir)Vexa.Client.World.dll;$(OutDir)Vexa.Client.Foundation.dll"|' "$builder"
    git add "$builder"
fi

# The test placement follows the static state of every client assembly.
placement=tests/Vexa.Client.Tests/Support/Sharing/TestPlacementTests.cs
if [[ -f "$placement" ]] && ! grep -q 'typeof(Vexa.Client.UI.UIManager).Assembly' "$placement"; then
    sed -i 's|typeof(Singleton<>).Assembly)|typeof(Singleton<>).Assembly, typeof(Vexa.Client.Framework.GlobalEvent).Assembly, typeof(Vexa.Client.UI.UIManager).Assembly)|' "$placement"
    git add "$placement"
fi

# The document's project table.
python3 - ARCHITECTURE.md <<'PY'
import sys
p = sys.argv[1]
s = open(p).read()
old = "| `src/Vexa.Client` | the game itself, in the folders below | Engine, Protocol |\n"
new = ("| `src/Vexa.Client.Foundation` | the client's foundation: the application base, the network, the configuration, text, "
       "rendering, the resource base and the skill model (the layers below `events/`) | Engine, Protocol |\n"
       "| `src/Vexa.Client.World` | the world: the event bus, the views, the engine-facing and game services, the world, the "
       "skill runtime and the effect service | Client.Foundation, Engine, Protocol |\n"
       "| `src/Vexa.Client` | the game: the UI, the cutscene and trigger-entity services, tasks, maps, modules, the "
       "developer tools, start-up and the world manager's neighbours | Client.World, Client.Foundation, Engine, Protocol |\n")
if old in s:
    s = s.replace(old, new)
s = s.replace("| `src/Vexa.Desktop` | the program: builds the host and starts the game | Client, Engine, Protocol |",
              "| `src/Vexa.Desktop` | the program: builds the host and starts the game | the three client projects, Engine, Protocol |")
s = s.replace("| `tools/Vexa.ContentBuilder` | builds `content/` sources into the documents the game loads | Client, Engine, Protocol |",
              "| `tools/Vexa.ContentBuilder` | builds `content/` sources into the documents the game loads | the three client projects, Engine, Protocol |")
s = s.replace("### The coming projects\n\nThe client is being cut into three projects", "### The projects of the client\n\nThe client is cut into three projects")
s = s.replace("""`ClientProjects` writes the layers of each down once and fails on a file that uses a project above its own; the files
that still do are listed in `ClientProjects.NotYetCut` with what they reach, and the list only shrinks.
""", """`ClientProjects` writes the layers of each down once and fails on a file that uses a project above its own; the
project references make such a use a compile error, which `ProjectCutCompileTests` shows by building a file with a
project's own references. Where a lower project needs the game, the game plugs in at start-up: `Util`'s result and
tip display (`Util.ShowMessageByCode` and its kin, which scripts call) shows through the `IMessageDisplay` the game's
`ResultMessageDisplay.Plug` sets, as the world manager's parts come through `WorldManagerParts.Plug`. Each project's
MessagePack formatters are generated into a resolver of its own name (the foundation's `GeneratedResolver`, the
game's `TaskMessagePackResolver` for the task documents); the configuration's reader set-up finds a document type's
formatters through the type's own assembly.
""")
s = s.replace("xunit tests (one project per source project, folders mirroring the source in the same casing)",
              "xunit tests (one project per source project, the client's three sharing `tests/Vexa.Client.Tests`; folders mirroring the source in the same casing)")
open(p, "w").write(s)
PY
git add ARCHITECTURE.md

# Paths into the moved folders that no rule above rewrote: each needs a look.
leftovers=$(grep -rnE 'src/Vexa\.Client/(framework|net|config|text|render|resources|skills|events|views|services|world)/|"Vexa\.Client", "(framework|net|config|text|render|resources|skills|events|views|services|world)"' \
    --include='*.cs' --include='*.csproj' --include='*.py' --include='*.sh' --include='*.md' --include='*.props' --include='*.targets' \
    src tests tools bench .ci README.md ARCHITECTURE.md 2>/dev/null | grep -v '/bin/\|/obj/\|^tools/split-client.sh:' || true)
if [[ -n "$leftovers" ]]; then
    echo "split-client: these name a path of the one client project; point them at the project that now holds it:"
    echo "$leftovers"
fi

# A partial type cannot span assemblies: one with parts in two client projects becomes two types of the same name.
split_partials=$(for project in "$F" "$W" "$C"; do
        grep -rhoE 'partial (class|struct|record|interface) [A-Za-z_][A-Za-z_0-9]*' --include='*.cs' "$project" 2>/dev/null \
            | awk '{print $3}' | sort -u | sed "s|\$| $(basename "$project")|"
    done | awk '{n[$1]++; p[$1] = p[$1] " " $2} END {for (t in n) if (n[t] > 1) print "  " t ":" p[t]}')
if [[ -n "$split_partials" ]]; then
    echo "split-client: these partial types have parts in more than one client project; give each project's part a type of its own:"
    echo "$split_partials"
fi

# MessagePack's generator makes a resolver of its default name in each project with serialisable types but none of
# its own, and friend assemblies (the tests, the benchmarks) would see two of that name: the game's task documents
# get a resolver named for them. The configuration's reader set-up finds it through the types' own project.
task_resolver=$C/tasks/TaskMessagePackResolver.cs
if [[ -d "$C/tasks" && ! -f "$task_resolver" ]] && ! grep -rlq 'GeneratedMessagePackResolver' --include='*.cs' "$C"; then
    cat >"$task_resolver" <<'CS'
using MessagePack;

namespace Vexa.Client.Tasks;

/// <summary>
/// The formatters MessagePack generates for the task documents of this project. Configuration documents read
/// through <see cref="Vexa.Client.Config.ConfigMessagePack.Options"/>, which finds them by the project of each type.
/// </summary>
[GeneratedMessagePackResolver]
public partial class TaskMessagePackResolver
{
}
CS
    git add "$task_resolver"
fi
for project in "$W" "$C"; do
    if grep -rlq 'MessagePackObject' --include='*.cs' "$project" 2>/dev/null \
        && ! grep -rlq 'GeneratedMessagePackResolver' --include='*.cs' "$project" 2>/dev/null; then
        echo "split-client: $project has MessagePack types but no resolver of its own:"
        grep -rl 'MessagePackObject' --include='*.cs' "$project" | grep -v '/obj/' | sed 's/^/  /'
    fi
done

# The document's table of top folders that use each other follows the renamed folders: the architecture test
# prints the rows the code makes. Needs a build, so it runs only when asked (after the build succeeds).
if [[ "${1:-}" == "--table" || "${2:-}" == "--table" ]]; then
    dotnet build tests/Vexa.Architecture.Tests -m:3 -nodeReuse:false -v q >/dev/null
    rows=$(dotnet test tests/Vexa.Architecture.Tests --no-build --filter The_architecture_document_lists_every_pair_of_top_folders_that_use_each_other 2>&1 \
        | sed -n '/its rows are:/,/Stack Trace/p' | grep '^| `' || true)
    if [[ -n "$rows" ]]; then
        ROWS="$rows" python3 - ARCHITECTURE.md <<'PY'
import os, sys
p = sys.argv[1]
s = open(p).read()
head = s.index("| --- | --- | --- | --- |\n", s.index("### Top folders that use each other")) + len("| --- | --- | --- | --- |\n")
end = s.index("\n\n", head)
s = s[:head] + os.environ["ROWS"].rstrip("\n") + s[end:]
open(p, "w").write(s)
PY
        git add ARCHITECTURE.md
    fi
fi

echo "split-client: done; now build (dotnet build Vexa.sln -m:3 -nodeReuse:false), run this script again with --table to refresh ARCHITECTURE.md's table of top folders, and run tests/Vexa.Architecture.Tests and tests/Vexa.Client.Tests"
