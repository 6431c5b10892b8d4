#!/usr/bin/env bash
# PostgreSQL and Redis from Debian for tests and measurements, in a folder of their own, on loopback ports, as an
# ordinary user ("nobody" when run by root, since PostgreSQL refuses root).
#
#   tools/services.sh start DIR   installs what is missing, starts both, and prints how to reach them:
#                                 VELQUIN_POSTGRES=connection string, VELQUIN_REDIS=HOST:PORT
#   tools/services.sh stop DIR    stops both, and removes DIR
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/tools/setup.sh"

folder=${2:?usage: services.sh start|stop DIR}
[[ $folder == /* ]] || folder=$PWD/$folder

as_owner() {
  if ((EUID == 0)); then runuser -u nobody -- "$@"; else "$@"; fi
}

# A loopback port that nothing listens on now.
free_port() {
  local port
  while :; do
    port=$((20000 + RANDOM % 20000))
    (: </dev/tcp/127.0.0.1/$port) 2>/dev/null || { echo "$port"; return; }
  done
}

start() {
  install_missing "${service_packages[@]}"
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
  mkdir -p "$folder"
  ((EUID == 0)) && chown nobody "$folder"
  # The owner may not enter the folder that this was started from, and PostgreSQL's tools would say so.
  cd "$folder"
  as_owner "$bin/initdb" -D "$folder/pg" -U velquin --auth=trust --encoding=UTF8 --locale=C.UTF-8 >"$folder/initdb.log"

  local pg_port redis_port
  pg_port=$(free_port)
  as_owner "$bin/pg_ctl" -D "$folder/pg" -l "$folder/postgres.log" -w -o \
    "-c listen_addresses=127.0.0.1 -p $pg_port -k $folder -c max_connections=400 -c shared_buffers=256MB" \
    start >/dev/null
  as_owner "$bin/createdb" -h 127.0.0.1 -p "$pg_port" -U velquin velquin

  redis_port=$(free_port)
  as_owner redis-server --bind 127.0.0.1 --port "$redis_port" --dir "$folder" --save "" --appendonly no \
    --daemonize yes --pidfile "$folder/redis.pid" --logfile "$folder/redis.log"
  until redis-cli -p "$redis_port" ping >/dev/null 2>&1; do sleep 0.1; done

  echo "VELQUIN_POSTGRES=Host=127.0.0.1;Port=$pg_port;Username=velquin;Database=velquin"
  echo "VELQUIN_REDIS=127.0.0.1:$redis_port"
}

stop() {
  [[ -d $folder ]] || return 0
  cd "$folder"
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
  [[ -f $folder/pg/postmaster.pid ]] && as_owner "$bin/pg_ctl" -D "$folder/pg" -m fast -w stop >/dev/null
  if [[ -f $folder/redis.pid ]]; then
    local pid
    pid=$(<"$folder/redis.pid")
    kill "$pid" 2>/dev/null || true
    while kill -0 "$pid" 2>/dev/null; do sleep 0.1; done
  fi
  rm -rf "$folder"
}

case $1 in
  start) start ;;
  stop) stop ;;
  *) echo "usage: services.sh start|stop DIR" >&2; exit 2 ;;
esac
