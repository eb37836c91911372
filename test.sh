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
soaks=$(mktemp -d)
trap 'rm -rf "$results" "$soaks"' EXIT
dotnet test --configuration Release --no-build --nologo | tee "$results"
dotnet artifacts/bin/Designer/release/Designer.dll check | tail -n 1

# An hour of game time on every level, side by side: some faults take that long to meet.
soak=(dotnet artifacts/bin/Bench/release/Bench.dll soak --seed 123 --minutes 60)
read -ra levels <<<"$("${soak[@]}" --help | sed -nE 's/.*--level <([0-9|]+)>.*/\1/p' | tr '|' ' ')"
if [[ ${#levels[@]} -eq 0 ]]; then
  echo "test.sh: the soak names no levels" >&2
  exit 1
fi
declare -A soakers
for level in "${levels[@]}"; do
  "${soak[@]}" --level "$level" >"$soaks/$level" 2>&1 &
  soakers[$level]=$!
done
unsound=()
for level in "${levels[@]}"; do
  wait "${soakers[$level]}" || unsound+=("$level")
  echo "Soak of level $level:"
  cat "$soaks/$level"
done
if [[ ${#unsound[@]} -gt 0 ]]; then
  echo "test.sh: the soak failed on level ${unsound[*]}" >&2
  exit 1
fi

# The test runs' sum, on one plain line.
sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+), Skipped: +([0-9]+).*/\1 \2 \3/p' "$results" |
  awk '{ failed += $1; passed += $2; skipped += $3 } END { printf "tests: %d passed, %d failed, %d skipped\n", passed, failed, skipped }'
