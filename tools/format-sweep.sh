#!/usr/bin/env bash
# Raises the braces, file-scoped namespace and sealed-class rules of .editorconfig from suggestion to warning
# and rewrites the solution to follow them, then builds it. Run it from any folder, on a clean work tree, and
# commit what it changes once the build and the tests pass.
set -euo pipefail
cd "$(dirname "$0")/.."

rules=(IDE0011 IDE0161 CA1852)
for rule in "${rules[@]}"; do
    sed -i -E "s/^(dotnet_diagnostic\.${rule}\.severity = )suggestion$/\1warning/" .editorconfig
    grep -q "^dotnet_diagnostic\.${rule}\.severity = warning$" .editorconfig \
        || { echo "format-sweep: .editorconfig has no severity line for ${rule}" >&2; exit 1; }
done

dotnet restore Vexa.sln
dotnet format style Vexa.sln --no-restore --diagnostics IDE0011 IDE0161 --severity warn
dotnet format analyzers Vexa.sln --no-restore --diagnostics CA1852 --severity warn
dotnet build Vexa.sln --no-restore --no-incremental
