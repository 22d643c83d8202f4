#!/usr/bin/env bash
# Checks the formatting and runs the tests; with --long, also those marked [Trait("Category", "Long")].
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"
source tools/setup/packages.sh
source tools/setup/release.sh

case "$*" in
  "") filter=(--filter 'Category!=Long') ;;
  --long) filter=() ;;
  *) echo "Usage: ./test.sh [--long]" >&2; exit 2 ;;
esac

require_packages "${GAME_PACKAGES[@]}" "${NATIVE_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
passed=0
failed=0
# A Ctrl-C ends the run with its signal: the dotnet command that it reaches cancels and returns, as if it had failed.
trap 'trap - INT; kill -s INT $$' INT

# Adds up one of the counters in the test runs' reports.
total() {
  find "$results" -name '*.trx' -exec cat {} + | sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" |
    awk '{ sum += $1 } END { print sum + 0 }'
}

# The scripts that build the release, on a stand-in for dotnet and the native tools: a few seconds.
if tests/setup/build-release.sh; then
  passed=$((passed + 1))
else
  failed=$((failed + 1))
fi

# The tests run the release too. It compiles while they build, in a tree of its own, and stops when this script does.
build_release "$PWD" app &
release=$!
trap '[[ -z $release ]] || kill "$release" 2>/dev/null || true' EXIT
built=0
dotnet build Lumiva.slnx --verbosity quiet || built=$?
# A release that could not be built has said why, and fails the test that runs it.
wait "$release" || true
release=''

if ((built == 0)); then
  status=0
  dotnet test Lumiva.slnx --no-build "${filter[@]}" --logger trx --results-directory "$results" || status=$?
  tests_failed=$(total failed)
  # A test process that crashed reports no failed test.
  ((status == 0 || tests_failed > 0)) || tests_failed=1
  passed=$((passed + $(total passed)))
  failed=$((failed + tests_failed))
else
  failed=$((failed + 1))
fi

if ! dotnet format Lumiva.slnx --no-restore --verify-no-changes; then
  echo "The formatting is off. To mend it: dotnet format Lumiva.slnx"
  failed=$((failed + 1))
fi

echo "$passed passed, $failed failed"
((failed == 0))
