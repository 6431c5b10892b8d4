#!/usr/bin/env bash
# Tools for developers; "./dev.sh --help" lists the verbs.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

install_missing "${game_packages[@]}" "${build_packages[@]}" "${test_packages[@]}"
build_quietly "$root/tools/Dev"
exec dotnet "$root/artifacts/bin/Dev/debug/Velquin.Dev.dll" "$@"
