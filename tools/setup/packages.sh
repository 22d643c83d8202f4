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

# Installs those of the given Debian packages that are missing, or says what to install where it cannot.
require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Lumiva needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    return 1
  fi
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "This is not a Debian system. If something is missing, install its equivalents of: $*" >&2
    return 0
  fi

  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  ((EUID == 0)) || apt=(sudo "${apt[@]}")
  echo "Installing missing system packages: ${missing[*]}" >&2
  if command -v "${apt[0]}" >/dev/null; then
    "${apt[@]}" update >&2 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 && return 0
  fi
  echo "They could not be installed. As root, run: apt-get install ${missing[*]}" >&2
  return 1
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en
