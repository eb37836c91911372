#!/usr/bin/env bash
# Builds the game if needed and starts it. ./play.sh --help lists the options.
set -euo pipefail
top=$(dirname "$0")
dotnet build "$top/src/Rubblekeep" --configuration Release --verbosity quiet --nologo >&2
exec dotnet "$top/artifacts/bin/Rubblekeep/release/Rubblekeep.dll" "$@"
