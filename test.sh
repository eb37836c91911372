#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh
install_virtual_screen

dotnet tool restore
dotnet csharpier check .
dotnet build --configuration Release --nologo
results=$(mktemp)
trap 'rm -f "$results"' EXIT
dotnet test --configuration Release --no-build --nologo | tee "$results"
dotnet artifacts/bin/Designer/release/Designer.dll check | tail -n 1
dotnet artifacts/bin/Bench/release/Bench.dll soak --seed 1 --minutes 3

# The test runs' sum, on one plain line.
sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+), Skipped: +([0-9]+).*/\1 \2 \3/p' "$results" |
  awk '{ failed += $1; passed += $2; skipped += $3 } END { printf "tests: %d passed, %d failed, %d skipped\n", passed, failed, skipped }'
