#!/usr/bin/env bash
# Builds what has changed and starts the game. ./run.sh --help lists the options.
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/tools/setup/packages.sh"
source "$root/tools/setup/release.sh"

# The shipped typeface has no Japanese glyphs, and the font that has is too large to install for everyone.
[[ ${LC_ALL:-${LC_MESSAGES:-${LANG:-}}} != ja* ]] || GAME_PACKAGES+=(fonts-noto-cjk)
# Without the native compiler the release is built all the same, and says what it lacks.
require_packages "${GAME_PACKAGES[@]}" "${NATIVE_PACKAGES[@]}"
build_release "$root" app
mapfile -t game < <(release_command "$root" app Lumiva)
exec "${game[@]}" "$@"
