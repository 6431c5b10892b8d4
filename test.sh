#!/usr/bin/env bash
# Builds everything and runs all tests, then the server's tests again on PostgreSQL with Redis. Arguments go to
# "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

install_missing "${game_packages[@]}" "${build_packages[@]}" "${test_packages[@]}" "${service_packages[@]}"
build_quietly Velquin.slnx

services=$(mktemp -d)
# The full-disk test fills a small file system of its own: a tmpfs of a few MB, which root may mount.
small_disk=$(mktemp -d)
cleanup() {
  tools/services.sh stop "$services"
  mountpoint -q "$small_disk" && umount "$small_disk"
  rmdir "$small_disk"
}
trap cleanup EXIT
if ((EUID == 0)) && mount -t tmpfs -o size=16m velquin-small-disk "$small_disk" 2>/dev/null; then
  export VELQUIN_SMALL_DISK=$small_disk
else
  echo "The full-disk test is skipped: no small file system could be mounted for it to fill (a tmpfs needs root)." >&2
fi
reach=$(tools/services.sh start "$services")
while IFS= read -r line; do export "${line?}"; done <<<"$reach"

env -u VELQUIN_POSTGRES -u VELQUIN_REDIS dotnet test Velquin.slnx --no-build "$@"
echo "The server's tests on PostgreSQL:"
dotnet test tests/Server.Tests --no-build "$@"
# A hostile client against a fresh server, for an hour of that server's clock.
dotnet artifacts/bin/Dev/debug/Velquin.Dev.dll cheat --short
