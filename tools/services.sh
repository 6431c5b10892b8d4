#!/usr/bin/env bash
# PostgreSQL and Redis from Debian for tests and measurements, in a folder of their own, on loopback ports, as an
# ordinary user ("nobody" when run by root, since PostgreSQL refuses root).
#
#   tools/services.sh start [--postgres-port N] [--redis-port N] DIR
#                                 installs what is missing, starts both, and prints how to reach them:
#                                 VELQUIN_POSTGRES=connection string, VELQUIN_REDIS=HOST:PORT. Each listens on a free
#                                 loopback port unless given one (or VELQUIN_POSTGRES_PORT, VELQUIN_REDIS_PORT is set);
#                                 a given port that is taken stops the start.
#   tools/services.sh stop DIR    stops both, and removes DIR
#   tools/services.sh down postgres|redis DIR, up postgres|redis DIR
#                                 stops one of them as a crash does (PostgreSQL without a checkpoint, which then
#                                 recovers from its log; Redis with SIGKILL), or starts it again on the same port,
#                                 as a fault to ride out
#   tools/services.sh up nginx DIR, down nginx DIR
#                                 installs nginx if missing, and runs it with DIR/nginx.conf, or stops it
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/tools/setup.sh"

usage="usage: services.sh start [--postgres-port N] [--redis-port N] DIR, services.sh stop DIR,
or services.sh down|up postgres|redis|nginx DIR"
folder=${!#}
[[ $# -ge 2 ]] || { echo "$usage" >&2; exit 2; }
[[ $folder == /* ]] || folder=$PWD/$folder
# The owner may not enter the folder that this was started from, and PostgreSQL's tools would say so.
if [[ -d $folder ]]; then cd "$folder"; fi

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

  local pg_port redis_port tries=0
  # Another program may take the free port before PostgreSQL or Redis binds it: then they try another, unless the
  # port was given.
  until
    pg_port=${postgres_port:-$(free_port)}
    echo "$pg_port" >"$folder/postgres.port"
    start_postgres
  do
    [[ -z $postgres_port ]] && ((++tries < 5)) || { tail -n 5 "$folder/postgres.log" >&2; return 1; }
  done
  as_owner "$bin/createdb" -h 127.0.0.1 -p "$pg_port" -U velquin velquin

  tries=0
  until
    redis_port=${redis_port_given:-$(free_port)}
    echo "$redis_port" >"$folder/redis.port"
    start_redis
  do
    [[ -z $redis_port_given ]] && ((++tries < 5)) || { tail -n 5 "$folder/redis.log" >&2; return 1; }
  done

  echo "VELQUIN_POSTGRES=Host=127.0.0.1;Port=$pg_port;Username=velquin;Database=velquin"
  echo "VELQUIN_REDIS=127.0.0.1:$redis_port"
}

start_postgres() {
  local bin port
  bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
  port=$(<"$folder/postgres.port")
  as_owner "$bin/pg_ctl" -D "$folder/pg" -l "$folder/postgres.log" -w -o \
    "-c listen_addresses=127.0.0.1 -p $port -k $folder -c max_connections=400 -c shared_buffers=256MB" \
    start >/dev/null
}

start_redis() {
  local port
  port=$(<"$folder/redis.port")
  as_owner redis-server --bind 127.0.0.1 --port "$port" --dir "$folder" --save "" --appendonly no \
    --daemonize yes --pidfile "$folder/redis.pid" --logfile "$folder/redis.log"
  # It exits at once when it cannot bind the port, and another program there may never answer.
  local wait
  for wait in {1..20}; do
    timeout 0.3 redis-cli -p "$port" ping 2>/dev/null | grep -q PONG && return 0
    sleep 0.1
  done
  return 1
}

# mode: fast for an orderly stop, immediate for a fault.
stop_postgres() {
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
  [[ -f $folder/pg/postmaster.pid ]] && as_owner "$bin/pg_ctl" -D "$folder/pg" -m "${1:-fast}" -w stop >/dev/null
  return 0
}

# signal: TERM for an orderly stop, KILL for a fault.
stop_redis() {
  [[ -f $folder/redis.pid ]] || return 0
  local pid
  pid=$(<"$folder/redis.pid")
  kill "-${1:-TERM}" "$pid" 2>/dev/null || true
  while kill -0 "$pid" 2>/dev/null; do sleep 0.1; done
}

start_nginx() {
  install_missing "${proxy_packages[@]}"
  as_owner nginx -p "$folder" -c "$folder/nginx.conf" -e "$folder/nginx-error.log"
}

stop_nginx() {
  [[ -f $folder/nginx.pid ]] || return 0
  local pid
  pid=$(<"$folder/nginx.pid")
  kill "$pid" 2>/dev/null || true
  while kill -0 "$pid" 2>/dev/null; do sleep 0.1; done
}

stop() {
  [[ -d $folder ]] || return 0
  stop_nginx
  stop_postgres
  stop_redis
  rm -rf "$folder"
}

postgres_port=${VELQUIN_POSTGRES_PORT:-}
redis_port_given=${VELQUIN_REDIS_PORT:-}
if [[ $1 == start ]]; then
  args=("${@:2:$#-2}")
  while ((${#args[@]} > 0)); do
    case ${args[0]} in
      --postgres-port) postgres_port=${args[1]:-} ;;
      --redis-port) redis_port_given=${args[1]:-} ;;
      *) echo "$usage" >&2; exit 2 ;;
    esac
    args=("${args[@]:2}")
  done
  for port in "$postgres_port" "$redis_port_given"; do
    [[ -z $port ]] && continue
    [[ $port =~ ^[0-9]+$ ]] && ((port >= 1 && port <= 65535)) || { echo "Not a port: $port" >&2; exit 2; }
    # Another Redis there would answer the start's ping.
    if (: </dev/tcp/127.0.0.1/$port) 2>/dev/null; then echo "Port $port is taken." >&2; exit 1; fi
  done
  set -- start "$folder"
fi

case $1-${3:+$2} in
  start-) start ;;
  stop-) stop ;;
  down-postgres) stop_postgres immediate ;;
  down-redis) stop_redis KILL ;;
  up-postgres) start_postgres ;;
  up-redis) start_redis ;;
  down-nginx) stop_nginx ;;
  up-nginx) start_nginx ;;
  *) echo "$usage" >&2; exit 2 ;;
esac
