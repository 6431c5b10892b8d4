#!/usr/bin/env bash
# Builds what is stale and opens the game. "./run.sh serve" hosts a server; "./run.sh --help" lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

install_missing "${game_packages[@]}" "${build_packages[@]}"
[[ -d $root/artifacts/Resources ]] || echo "Building Velquin; the first time takes a minute." >&2
build_quietly "$root/src/Desktop"
# The collector for servers pauses all threads for a fraction of the time that the desktop's takes, which, under load,
# stopped the server half of the time.
if [[ ${1-} == serve ]]; then export DOTNET_gcServer=${DOTNET_gcServer-1}; fi
exec dotnet "$root/artifacts/bin/Desktop/debug/Velquin.dll" "$@"
