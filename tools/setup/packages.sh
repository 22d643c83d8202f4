# shellcheck shell=bash
# Sourced by run.sh and test.sh: checks that the machine has what they need.

# Mesa, the X libraries that the window loads, the sound libraries, and what opens links.
GAME_PACKAGES=(
  libgl1 libegl1 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libpulse0 libasound2
  xdg-utils
)

# What compiles the release to one native program. Without them it runs on the .NET runtime, and says so.
NATIVE_PACKAGES=(clang lld)

# A display to open the window on and the means to click in it and photograph it, a message bus for
# notifications, a video encoder, and Japanese glyphs.
TEST_PACKAGES=(xvfb xauth xdotool x11-apps openbox dbus ffmpeg fonts-noto-cjk)

# Installs those of the given Debian packages that are missing, or says in one line what to install where it cannot,
# and goes on. It installs them where that needs no password, as root or through sudo, and asks for sudo's password
# only in a terminal. It asks for a package once: one that could not be installed is asked for again only when
# LUMIVA_INSTALL_PACKAGES=1 is set. Fails only without dotnet, which nothing can be built without.
require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Lumiva needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    return 1
  fi
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "This is not a Debian system. If something is missing, install its equivalents of: $*" >&2
    return 0
  fi

  local missing=() package ask=()
  mapfile -t missing < <(missing_packages "$@")
  ((${#missing[@]})) || return 0
  # The packages that were asked for and not installed.
  local asked lock status=0
  asked=$(dirname "${BASH_SOURCE[0]}")/../../artifacts/packages-asked
  mkdir -p "$(dirname "$asked")"
  # One call installs at a time: a second run started beside the first, on a new machine, would find apt-get's lists
  # locked, fail, and build without the packages that the first is installing. It waits, and finds them installed.
  if { exec {lock}>>"$asked.lock"; } 2>/dev/null; then
    flock "$lock"
    install_missing "$@" || status=$?
    exec {lock}>&-
  else
    install_missing "$@" || status=$?
  fi
  return "$status"
}

# install_missing PACKAGE...: require_packages' work, under its lock.
install_missing() {
  local missing=() package ask=()
  mapfile -t missing < <(missing_packages "$@")
  ((${#missing[@]})) || return 0
  for package in "${missing[@]}"; do
    if [[ ${LUMIVA_INSTALL_PACKAGES:-} == 1 ]] || ! grep -qxF "$package" "$asked" 2>/dev/null; then
      ask+=("$package")
    fi
  done

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  ((EUID == 0)) || apt=(sudo -n "${apt[@]}")
  if ((${#ask[@]})) && may_ask_root; then
    echo "Installing missing system packages: ${ask[*]}" >&2
    # sudo asks for the password once, if at all, for both commands.
    if ((EUID == 0)) || sudo -v; then
      "${apt[@]}" update >&2 || true
      "${apt[@]}" install -y --no-install-recommends "${ask[@]}" >&2 || true
    fi
    local before=()
    [[ ! -e $asked ]] || mapfile -t before <"$asked"
    missing_packages "${before[@]}" "${ask[@]}" | sort -u >"$asked.next"
    mv "$asked.next" "$asked"
    mapfile -t missing < <(missing_packages "$@")
    ((${#missing[@]})) || return 0
  fi
  echo "Missing system packages: ${missing[*]}. As root, run: apt-get install ${missing[*]}" \
    "(or set LUMIVA_INSTALL_PACKAGES=1 to have them installed)" >&2
}

# may_ask_root: whether apt-get can run as root here: as root, or through sudo without a password, or with one that
# the player can type in a terminal.
may_ask_root() {
  ((EUID != 0)) || return 0
  command -v sudo >/dev/null && { sudo -n true 2>/dev/null || [[ -t 0 && -t 2 ]]; }
}

# missing_packages PACKAGE...: those of the Debian packages that are not installed, one a line.
missing_packages() {
  local package
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || echo "$package"
  done
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en
