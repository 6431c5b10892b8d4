# Sourced by the scripts at the root: what the game needs of the system, and how to get it.

game_packages=(
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3 libxtst6
  libwayland-client0 libwayland-cursor0 libwayland-egl1 libxkbcommon0 libdecor-0-0
  libgl1 libegl1 libgl1-mesa-dri libfontconfig1 fonts-quicksand fonts-noto-cjk
)
# weston and libdecor's plugin let the real window be tried on Wayland, with a minimise button.
test_packages=(xvfb xdotool weston libdecor-0-plugin-1-cairo)
# For the content build: Unicode's table of characters that look alike, by which the server tells names apart, and
# oggenc, which compresses the music.
build_packages=(python3-confusable-homoglyphs vorbis-tools)
# For the server's tests and measurements on a shared database.
service_packages=(postgresql redis-server)
# For the load with a fault, whose players reach the servers through a proxy as docs/server.md shows.
proxy_packages=(nginx)

# Installs those of the given packages that Debian or Ubuntu lacks. Does nothing on other systems.
install_missing() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Makes the given UTF-8 locales, such as ja_JP, that this system lacks, as a player's system has them.
add_locales() {
  command -v localedef >/dev/null || return 0
  local name as_root=()
  ((EUID == 0)) || as_root=(sudo)
  for name in "$@"; do
    locale -a | grep -qix "$name.utf-\?8" && continue
    echo "Adding the locale $name.UTF-8" >&2
    "${as_root[@]}" localedef -i "$name" -f UTF-8 "$name.UTF-8" >&2
  done
}

# Builds a project, and prints the build's output only when it fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}
