#!/usr/bin/env bash
# Builds what has changed and starts the game. ./run.sh --help lists the options.
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/tools/setup/packages.sh"
source "$root/tools/setup/release.sh"

# The shipped typeface has no Japanese glyphs, and the font that has is too large to install for everyone.
[[ ${LC_ALL:-${LC_MESSAGES:-${LANG:-}}} != ja* ]] || GAME_PACKAGES+=(fonts-noto-cjk)
require_packages "${GAME_PACKAGES[@]}"
# Without the native compiler the release is built all the same, and says what it lacks.
require_packages "${NATIVE_PACKAGES[@]}" || true
build_release "$root" app
release=$root/artifacts/release/app
# The native program, or the launcher of the build that runs on the .NET runtime; the last way has none.
[[ ! -x $release/Lumiva ]] || exec "$release/Lumiva" "$@"
exec dotnet "$release/Lumiva.dll" "$@"
