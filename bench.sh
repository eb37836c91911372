#!/usr/bin/env bash
# Prints one figure a line as: name value unit. ./bench.sh --help lists the groups.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh
dotnet build --configuration Release --verbosity quiet --nologo >&2

bench=(dotnet artifacts/bin/Bench/release/Bench.dll "$@")
case "${1:-frame}" in
  frame) on_virtual_screen "${bench[@]}" ;;
  *) "${bench[@]}" ;;
esac
