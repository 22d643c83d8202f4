#!/usr/bin/env bash
# Builds what has changed and starts the game. ./run.sh --help lists the options.
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/tools/setup/packages.sh"

# The shipped typeface has no Japanese glyphs, and the font that has is too large to install for everyone.
[[ ${LC_ALL:-${LC_MESSAGES:-${LANG:-}}} != ja* ]] || GAME_PACKAGES+=(fonts-noto-cjk)
require_packages "${GAME_PACKAGES[@]}"
if ! log=$(dotnet build "$root/app" --configuration Release --verbosity quiet -p:RunAnalyzers=false 2>&1); then
  echo "$log" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Lumiva/release/Lumiva.dll" "$@"
