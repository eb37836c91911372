#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh
install_virtual_screen

dotnet tool restore
dotnet csharpier check .
dotnet build --configuration Release --nologo
dotnet test --configuration Release --no-build --nologo
dotnet artifacts/bin/Designer/release/Designer.dll check | tail -n 1
dotnet artifacts/bin/Bench/release/Bench.dll soak --seed 1 --minutes 3
