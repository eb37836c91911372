#!/usr/bin/env bash
# Runs one of the designers' commands. ./design.sh --help lists them.
set -euo pipefail
exec dotnet run --project "$(dirname "$0")/tools/Designer" --configuration Release -- "$@"
