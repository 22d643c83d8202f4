#!/usr/bin/env bash
# Measures the game's speed in its real window and prints each figure beside its target. It takes about three minutes.
set -euo pipefail
root=$(readlink -f "$(dirname "$(readlink -f "$0")")/../..")
source "$root/tools/setup/packages.sh"
source "$root/tools/setup/release.sh"

# The game's own release folder is built too, for its size.
build_release "$root" app
build_release "$root" tools/bench
mapfile -t bench < <(release_command "$root" tools/bench Korva.Tools.Bench)
[[ -n ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]] || display=(xvfb-run --auto-servernum)
exec "${display[@]}" "${bench[@]}"
