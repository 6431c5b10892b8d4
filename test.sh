#!/usr/bin/env bash
# Builds everything and runs all tests, then the server's tests again on PostgreSQL with Redis. Arguments go to
# "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

install_missing "${game_packages[@]}" "${build_packages[@]}" "${test_packages[@]}" "${service_packages[@]}"
build_quietly Velquin.slnx

services=$(mktemp -d)
trap 'tools/services.sh stop "$services"' EXIT
reach=$(tools/services.sh start "$services")
while IFS= read -r line; do export "${line?}"; done <<<"$reach"

env -u VELQUIN_POSTGRES -u VELQUIN_REDIS dotnet test Velquin.slnx --no-build "$@"
echo "The server's tests on PostgreSQL:"
dotnet test tests/Server.Tests --no-build "$@"
# A hostile client against a fresh server, for an hour of that server's clock.
dotnet artifacts/bin/Dev/debug/Velquin.Dev.dll cheat --short
