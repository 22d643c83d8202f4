#!/usr/bin/env bash
# Drives the release's build down each of its roads, through ./run.sh and the bench's script, in a stand-in checkout
# whose dotnet, native tools and package tools are the stand-ins in fake/, and checks where each road ends. The
# stand-ins take no time, so the whole takes seconds. Exits 1 if any road ends elsewhere.
set -euo pipefail
fakes=$(dirname "$(readlink -f "$0")")/fake
checkout=$(readlink -f "$fakes/../../..")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Of the machine's commands, the runs see only those that the scripts and the stand-ins need: no dotnet, no compiler.
mkdir "$work/system"
for tool in bash env cat mkdir rm mv cp find grep sed awk flock setsid sleep readlink dirname basename tail head stat \
  touch wc sort tee chmod script; do
  ln -s "$(command -v "$tool")" "$work/system/$tool"
done
# A player has no root: where this runs as root, the runs that need a player run as nobody.
player=()
((EUID != 0)) || player=(setpriv --reuid=65534 --regid=65534 --clear-groups)
ln -s "$(command -v setpriv)" "$work/system/setpriv"

# new_checkout: a stand-in checkout in $game, with the scripts under test and every stand-in tool on PATH.
new_checkout() {
  game=$work/game world=$work/world bin=$work/bin
  rm -rf "$game" "$world" "$bin"
  mkdir -p "$game"/{app,content/levels,framework,game,platform,tools/{generators,bench,setup}} "$world/broken" "$bin"
  touch "$game"/{.editorconfig,Directory.Build.props,Directory.Packages.props} "$game/app/Lumiva.csproj" \
    "$game/content/levels/classic.json" "$game/tools/generators/Generator.cs" \
    "$game/tools/bench/Korva.Tools.Bench.csproj"
  echo 'class Program {}' >"$game/app/Program.cs"
  cp "$checkout/run.sh" "$game/"
  cp "$checkout"/tools/setup/*.sh "$game/tools/setup/"
  cp "$checkout/tools/bench/run.sh" "$game/tools/bench/"
  cp "$fakes"/{dotnet,dpkg-query,apt-get,sudo} "$bin/"
  install_tools clang gcc ld.lld ld
  : >"$world/publishes"
}

# install_tools TOOL...: puts stand-ins for the native tools on PATH, new files as a package's install makes them.
install_tools() {
  local tool
  for tool in "$@"; do
    case $tool in
      clang | gcc) cp "$fakes/compiler" "$bin/$tool" ;;
      *) cp "$fakes/linker" "$bin/$tool" ;;
    esac
  done
}

# start NAME COMMAND...: starts COMMAND in the stand-in checkout, in the background. It takes an interrupt as from a
# terminal even where this script was started with interrupts ignored, as a shell does for what it runs in the
# background, which every command below would inherit.
declare -A started
start() {
  local name=$1
  shift
  (
    cd "$game"
    export PATH=$bin:$work/system FAKE_WORLD=$world
    exec env --default-signal=INT "$@"
  ) >"$work/$name.out" 2>"$work/$name.err" </dev/null &
  started[$name]=$!
}

# finish NAME: waits for what start NAME began, and keeps its status and what it printed, for the checks.
finish() {
  status=0
  # The shell would say so on stderr where it ended on a hangup.
  wait "${started[$1]}" 2>/dev/null || status=$?
  out=$(<"$work/$1.out")
  err=$(<"$work/$1.err")
  finished=$((finished + 1))
}

# run COMMAND...: runs COMMAND in the stand-in checkout, as finish keeps it.
run() {
  : >"$world/publishes"
  start run "$@"
  finish run
}

failures=0 finished=0 shown=0

# expect WHAT TEST...: says so where TEST fails, with what the last run printed the first time.
expect() {
  local what=$1
  shift
  "$@" && return 0
  failures=$((failures + 1))
  echo "  but not: $what"
  ((shown != finished)) || return 0
  shown=$finished
  printf '    status %s\n    stdout: %s\n    stderr: %s\n' "$status" "${out//$'\n'/$'\n'            }" \
    "${err//$'\n'/$'\n'            }"
}

not() { ! "$@"; }
starts() { [[ $out == "$1" ]]; }
says() { grep -qF -- "$1" <<<"$err"; }
says_once() { [[ $(grep -cF -- "$1" <<<"$err") == 1 ]]; }
says_one_line() { [[ $err != *$'\n'* ]] && says "$1"; }
says_nothing() { [[ -z $err ]]; }
builds() { [[ $(grep -vc cancelled "$world/publishes") == "$1" ]]; }
built_with() { grep -q -- "$1" "$world/publishes"; }
has_note() { [[ -e $game/artifacts/release/app.not-native ]]; }
release_files() { stat -c '%n %i %Y' "$game"/artifacts/release/app/* "$game"/artifacts/release/app.stamp 2>&1; }
asked() { [[ $( (wc -l <"$world/sudo") 2>/dev/null || echo 0) == "$1" ]]; }
nothing_left_over() { [[ -z $(find "$game/artifacts/release" -name '*.next' -o -name '*.old') ]]; }
native='Lumiva, native: --version'
on_runtime='Lumiva on the .NET runtime: --version'

echo "Two builds at once: the second waits for the first, and both start its native program"
new_checkout
echo 2 >"$world/build-seconds"
start first ./run.sh --version
sleep 1
start second ./run.sh --version
finish first
expect "the first starts the native program" starts "$native"
finish second
expect "the second starts the native program" starts "$native"
expect "the second says that it waits" says "Waiting for the build of the release"
expect "one build ran" builds 1
touch "$game/app/Program.cs"
echo 0 >"$world/build-seconds"
run ./run.sh --version
expect "the build's servers, which outlive it, do not hold the lock" flock -n "$game/artifacts/release.lock" true
expect "no note says that it is not native" not has_note

echo "An interrupt, from the terminal or to the script alone: it stops the build, starts nothing and keeps the release"
for signal in "INT to the group" "TERM to the script" "HUP to the script"; do
  new_checkout
  run ./run.sh --version
  before=$(release_files)
  touch "$game/app/Program.cs"
  echo 60 >"$world/build-seconds"
  rm -f "$world/dotnet.pid"
  start interrupted setsid ./run.sh --version
  for _ in {1..100}; do [[ ! -s $world/dotnet.pid ]] || break; sleep 0.1; done
  case $signal in
    *group) kill -s "${signal%% *}" -- "-${started[interrupted]}" ;;
    *) kill -s "${signal%% *}" "${started[interrupted]}" ;;
  esac
  finish interrupted
  expect "$signal: the script ends with the signal" [ "$status" = $((128 + $(kill -l "${signal%% *}"))) ]
  expect "$signal: it starts nothing" starts ""
  expect "$signal: the build was cancelled" grep -qx cancelled "$world/publishes"
  expect "$signal: dotnet has ended" not kill -0 "$(<"$world/dotnet.pid")" 2>/dev/null
  expect "$signal: the release is as it was" [ "$(release_files)" = "$before" ]
  expect "$signal: nothing of the build is left" nothing_left_over
  echo 0 >"$world/build-seconds"
  run ./run.sh --version
  expect "$signal: the next run builds again, natively" builds 1
  expect "$signal: and starts the native program" starts "$native"
done

echo "A compile error: printed once, status 1, the last good release kept, and no fallback"
new_checkout
run ./run.sh --version
before=$(release_files)
echo 'compile error' >>"$game/app/Program.cs"
run ./run.sh --version
expect "it ends with status 1" [ "$status" = 1 ]
expect "it starts nothing" starts ""
expect "each error is printed once" says_once "error CS1002"
expect "each error is printed once" says_once "error CS0103"
expect "no other way is tried" builds 1
expect "the release is as it was" [ "$(release_files)" = "$before" ]
expect "no note says that it is not native" not has_note
sed -i '/compile error/d' "$game/app/Program.cs"
run ./run.sh --version
expect "once mended, it is built and starts natively" starts "$native"

echo "Without clang, gcc compiles natively; without either, the runtime build says why; with clang back, native again"
new_checkout
run ./run.sh --version
rm "$bin/clang"
run ./run.sh --version
expect "without clang it is built again, natively" builds 1
expect "and starts the native program" starts "$native"
rm "$bin/gcc"
run ./run.sh --version
expect "without gcc either, it starts on the runtime" starts "$on_runtime"
expect "and says why in one line" \
  says_one_line "not native, and runs on the .NET runtime: Platform linker ('clang' or 'gcc') not found in PATH."
run ./run.sh --version
expect "the next run builds nothing" builds 0
expect "and says why again" says_one_line "not native"
install_tools clang
run ./run.sh --version
expect "with clang back, the next run builds again" builds 1
expect "and starts the native program" starts "$native"
expect "and says nothing" says_nothing
expect "and no note is left" not has_note

echo "A broken lld: the GNU linker links natively; both broken, the runtime build names each; lld mended, it is used"
new_checkout
touch "$world/broken/ld.lld"
run ./run.sh --version
expect "the GNU linker is tried after lld" built_with "-p:PublishAot=true$"
expect "and makes the native program" starts "$native"
expect "and nothing is said" says_nothing
touch "$world/broken/ld"
run ./run.sh --version
expect "with ld broken too, it starts on the runtime" starts "$on_runtime"
expect "and names each linker and its error" \
  says_one_line "ld.lld: error: cannot open output file: Input/output error; ld: error: cannot open output file"
rm "$world/broken/ld.lld"
run ./run.sh --version
expect "with lld mended, it is built with lld" built_with "-p:LinkerFlavor=lld"
expect "and starts natively" starts "$native"
expect "and says nothing" says_nothing

echo "A missing package without root: one line, no prompt in the background, one in a terminal, and again when told"
new_checkout
printf '%s\n' clang lld >"$world/uninstalled"
chmod -R a+rwX "$work"
for time in first second; do
  run "${player[@]}" ./run.sh --version
  expect "the $time run without a terminal asks nothing" asked 0
  expect "and says what to install in one line" \
    says_one_line "Missing system packages: clang lld. As root, run: apt-get install clang lld"
  expect "and goes on" starts "$native"
done
in_terminal=(script -qec './run.sh --version' /dev/null)
run "${player[@]}" "${in_terminal[@]}"
expect "in a terminal, it asks" asked 1
run "${player[@]}" "${in_terminal[@]}"
expect "and only once" asked 1
run "${player[@]}" env LUMIVA_INSTALL_PACKAGES=1 "${in_terminal[@]}"
expect "told so, it asks again" asked 2
if ((EUID == 0)); then
  new_checkout
  printf '%s\n' clang lld >"$world/uninstalled"
  run ./run.sh --version
  expect "as root, apt-get is tried" grep -q install "$world/apt-get"
  run ./run.sh --version
  expect "and not again" [ "$(grep -c install "$world/apt-get")" = 1 ]
  new_checkout
  printf '%s\n' clang lld >"$world/uninstalled"
  touch "$world/installable"
  start first ./run.sh --version
  sleep 0.5
  start second ./run.sh --version
  finish first
  expect "two runs at once on a new machine: the first installs the packages and starts natively" starts "$native"
  finish second
  expect "the second waits for the install and starts natively" starts "$native"
  expect "and does not say that packages are missing" not says "Missing system packages"
  expect "apt-get ran one call at a time" not test -e "$world/apt-get-locked"
fi

echo "What the release is built again for: each input and the SDK, a source saved during the build, and nothing else"
new_checkout
run ./run.sh --version
for change in "nothing 0" "app/Program.cs 1" "tools/generators/Generator.cs 1" "content/levels/classic.json 1" \
  "Directory.Packages.props 1" "sdk 1"; do
  read -r what times <<<"$change"
  case $what in
    nothing) ;;
    sdk) echo 10.0.200 >"$world/sdk" ;;
    *) touch "$game/$what" ;;
  esac
  run ./run.sh --version
  expect "$what: built $times times" builds "$times"
done
touch "$game/app/Program.cs"
echo 1 >"$world/build-seconds"
start saved ./run.sh --version
sleep 0.5
touch "$game/game/Level.cs"
finish saved
echo 0 >"$world/build-seconds"
run ./run.sh --version
expect "a source saved during the build: built again" builds 1

echo "The bench on a release that has no launcher: it runs on the runtime's own host"
new_checkout
rm "$bin/clang" "$bin/gcc"
touch "$world/no-runtime-pack"
run env DISPLAY=:1 tools/bench/run.sh
expect "the bench starts" starts "Korva.Tools.Bench on the .NET runtime: "
expect "and says that it is not native" says "The release of tools/bench is not native"

if ((failures)); then
  echo "$failures of the checks above failed."
  exit 1
fi
