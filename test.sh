#!/usr/bin/env bash
# Builds everything and runs all tests. Arguments go to "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

install_missing "${game_packages[@]}" "${test_packages[@]}"
build_quietly Velquin.slnx
dotnet test Velquin.slnx --no-build "$@"
# A hostile client against a fresh server, for an hour of that server's clock.
dotnet artifacts/bin/Dev/debug/Velquin.Dev.dll cheat --short
