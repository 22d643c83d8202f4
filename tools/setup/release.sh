# shellcheck shell=bash
# Sourced by the scripts that run a Release build.

# build_release ROOT PROJECT: brings ROOT/artifacts/release/PROJECT up to date. It reads the content from ROOT.
#
# The release is one native program, compiled ahead of time with the runtime in it: it starts sooner, holds less and
# never stops to compile. clang drives its link, or gcc where there is no clang, with the LLVM linker where there is
# one and the GNU linker where that one fails or is missing. Only where the native tools fail does the release run on
# the .NET runtime, compiled ahead of time as far as the machine allows, and every call says so on stderr, with the
# tool and its error: a figure measured on it is not the native program's. Any other failure, a compile error say, is
# printed once and ends the script with status 1.
#
# One build runs at a time: a second call waits for the first and then finds its release up to date. A build is made
# in a folder of its own, which takes the release's place only when it is whole, so that a failed or interrupted build
# leaves the last good release as it was. An interrupt stops the build and ends the script with its signal. The last
# build's log is kept in PROJECT.log, and the debug symbols in PROJECT.symbols, beside the release folder: nothing needs
# them to run.
build_release() {
  local root=$1 project=$2
  local release=$root/artifacts/release/$project
  local output=$release.next stamp=$release.stamp note=$release.not-native log=$release.log symbols=$release.symbols
  # Everything that the build reads from the checkout: tools/generators runs in the compile of every project, and the
  # release carries the content, with a manifest that tools/manifest writes.
  local input inputs=()
  for input in "$root"/{.editorconfig,Directory.*,app,content,framework,game,platform,tools/generators,tools/manifest,"$project"} \
    "$root/tools/setup/release.sh"; do
    [[ ! -e $input ]] || inputs+=("$input")
  done
  # The release builds in a tree of its own: its restore differs from the development build's, which may run beside it.
  local publish=(dotnet publish "$root/$project" --output "$output" --verbosity quiet
    -p:ArtifactsPath="$root/artifacts/release-build" -p:RunAnalyzers=false)

  local lock locked='' child='' callers_traps
  callers_traps=$(trap -p INT TERM HUP)
  trap 'stop_release INT' INT
  trap 'stop_release TERM' TERM
  trap 'stop_release HUP' HUP
  mkdir -p "$(dirname "$release")"
  exec {lock}>>"$root/artifacts/release.lock"
  # A call that only finds the release up to date holds the lock for a moment, which needs no word.
  if ! flock -w 1 "$lock"; then
    echo "Waiting for the build of the release that is under way." >&2
    apart flock "$lock"
  fi
  locked=1

  local tools
  tools=$(build_tools)
  if [[ ! -e $stamp || ! -d $release || $(<"$stamp") != "$tools" ||
    -n $(find "${inputs[@]}" -newer "$stamp" -print -quit) ]]; then
    make_release
  fi
  [[ ! -e $note ]] || cat "$note" >&2

  exec {lock}>&-
  trap - INT TERM HUP
  eval "$callers_traps"
}

# make_release: the build itself, for build_release, which holds the lock.
make_release() {
  [[ ! -t 2 ]] || echo "Building $project; the first time takes a minute or two." >&2
  rm -rf "$output" "$output.symbols"
  : >"$log.next"
  # The stamp takes the time at which the build began: a source saved while it runs is newer, and is built next time.
  echo "$tools" >"$stamp.next"

  local way ways=() reasons=() way_start
  # The LLVM linker links the program in about two thirds of the time that the GNU one takes.
  ! command -v ld.lld >/dev/null || ways+=("-p:PublishAot=true -p:LinkerFlavor=lld")
  ways+=(-p:PublishAot=true)
  for way in "${ways[@]}"; do
    # shellcheck disable=SC2086 # a way is a list of options
    if publish_release $way; then
      install_release
      return 0
    fi
    failed_natively || fail_release
    reasons+=("$(native_error)")
  done

  # Compiled in one image with its own copy of the runtime, the runtime's generic code that the game's own types need
  # is compiled ahead of time too, and not at its first use in a frame of play. Where that cannot be done, the game is
  # compiled apart from the runtime, and else not at all.
  ways=("--self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true"
    "-p:PublishReadyToRun=true -p:UseAppHost=false" "-p:UseAppHost=false")
  for way in "${ways[@]}"; do
    # shellcheck disable=SC2086 # a way is a list of options
    if publish_release $way; then
      install_release "${reasons[@]}"
      return 0
    fi
  done
  fail_release
}

# publish_release OPTION...: one way of building the release into the output folder, which it empties first. Its
# output goes to the build's log, after a line that names the way, and its status is the publish's own.
publish_release() {
  rm -rf "$output"
  way_start=$(($(wc -l <"$log.next") + 1))
  echo "\$ dotnet publish $*" >>"$log.next"
  # The publish's processes, among them the build servers that outlive it, must not hold the lock.
  apart "${publish[@]}" "$@" >>"$log.next" 2>&1 </dev/null {lock}>&-
}

# way_output: what the last way printed.
way_output() {
  tail -n "+$((way_start + 1))" "$log.next"
}

# The errors of a build's log, in the form that dotnet prints them, and those of them that come from the native tools:
# the compiler that drives the link, the linkers and the symbol tool, their absence, and the packages of the
# ahead-of-time compiler, which a restore may not find where the others were restored before.
BUILD_ERROR='(^|[[:space:]])(fatal )?error( [A-Za-z]+[0-9]+)?[[:space:]]*:'
NATIVE_TOOL='([^ "]*/)?(clang|gcc|cc|collect2|ld|ld\.lld|ld\.bfd|ld\.gold|lld|llvm-objcopy|objcopy)(-[0-9.]+)?'
NATIVE_TOOL_ERROR="^[[:space:]]*$NATIVE_TOOL : (fatal )?error"
NATIVE_TOOL_MISSING=': error (: (Platform linker|Requested linker|Symbol stripping tool) '
NATIVE_TOOL_MISSING+='|NU[0-9]+: .*(ILCompiler|Microsoft\.NETCore\.App\.Runtime\.NativeAOT|Microsoft\.NET\.ILLink))'
NATIVE_TOOL_COMMAND="error MSB3073: The command \"\"$NATIVE_TOOL\" .* exited with code [0-9]+"

# failed_natively: whether the last way failed in the native tools alone, which a build on the .NET runtime can do
# without. Nothing can mend any other error, nor a failure that names none.
failed_natively() {
  local errors
  errors=$(way_output | grep -E "$BUILD_ERROR") || return 1
  ! grep -v -E "$NATIVE_TOOL_ERROR|$NATIVE_TOOL_MISSING|$NATIVE_TOOL_COMMAND" <<<"$errors" >/dev/null
}

# native_error: the tool that the last way failed in, and its first error, as in "ld.lld: error: unknown argument";
# else what is missing; else the tool's exit code.
native_error() {
  local errors line
  errors=$(way_output)
  if line=$(grep -m 1 -E "$NATIVE_TOOL_ERROR" <<<"$errors"); then
    sed -E 's/^[[:space:]]*//; s/ : (fatal )?error : /: \1error: /; s/ \[[^]]*\]$//' <<<"$line"
  elif line=$(grep -m 1 -E "$NATIVE_TOOL_MISSING" <<<"$errors"); then
    sed -E 's/^.*: error (NU[0-9]+)?: //; s/ \[[^]]*\]$//; s/\. .*//; s/\.$//' <<<"$line"
  else
    grep -m 1 -E "$NATIVE_TOOL_COMMAND" <<<"$errors" |
      sed -E 's/.*The command ""([^"]*)" .* exited with code ([0-9]+).*/\1 exited with code \2/'
  fi
}

# install_release [REASON...]: puts the build that has just succeeded in the release's place, with the note that says
# why it is not native when reasons are given. An interrupt waits for the few renames, so that what it leaves is whole.
install_release() {
  local interrupted=''
  trap 'interrupted=INT' INT
  trap 'interrupted=TERM' TERM
  trap 'interrupted=HUP' HUP
  local reasons
  reasons=$(printf '%s\n' "$@" | awk 'NF && !seen[$0]++ { printf "%s%s", sep, $0; sep = "; " }')
  # Without its stamp, a release that was left half replaced is built again.
  if ! { mkdir -p "$output.symbols" &&
    find "$output" -maxdepth 1 \( -name '*.dbg' -o -name '*.pdb' \) -exec mv -t "$output.symbols" {} + &&
    rm -f "$stamp" && replace "$release" "$output" && replace "$symbols" "$output.symbols" &&
    if [[ -n $reasons ]]; then
      echo "The release of $project is not native, and runs on the .NET runtime: $reasons." \
        "Its log: ${log#"$root/"}" >"$note"
    else
      rm -f "$note"
    fi && mv "$log.next" "$log" && mv "$stamp.next" "$stamp"; }; then
    echo "The release of $project was built, but could not be put in place." >&2
    exit 1
  fi
  [[ -z $interrupted ]] || stop_release "$interrupted"
  trap 'stop_release INT' INT
  trap 'stop_release TERM' TERM
  trap 'stop_release HUP' HUP
}

# replace FOLDER NEW: puts NEW in FOLDER's place.
replace() {
  rm -rf "$1.old" && { [[ ! -e $1 ]] || mv "$1" "$1.old"; } && mv "$2" "$1" && rm -rf "$1.old"
}

# fail_release: prints what the last way printed and ends the script, leaving the release as it was.
fail_release() {
  way_output >&2
  echo "The release of $project could not be built. Its log: ${log#"$root/"}" >&2
  rm -rf "$output" "$output.symbols" "$stamp.next"
  mv "$log.next" "$log"
  exit 1
}

# stop_release SIGNAL: what build_release does on an interrupt. It stops the publish, or the wait for the lock, and
# removes what the build had made, and ends the script with the signal.
stop_release() {
  trap '' INT TERM HUP
  if [[ -n $child ]]; then
    # Asked so, dotnet cancels the build and ends the compilers that it had started, as it does for a Ctrl-C.
    kill -s INT -- "-$child" 2>/dev/null || true
    wait "$child" 2>/dev/null || true
    local tenths=0
    while kill -0 -- "-$child" 2>/dev/null && ((tenths++ < 100)); do sleep 0.1; done
    kill -s KILL -- "-$child" 2>/dev/null || true
  fi
  [[ -z $locked ]] || rm -rf "$output" "$output.symbols" "$log.next" "$stamp.next"
  trap - "$1"
  kill -s "$1" "$BASHPID"
  # A shell started in the background ignores SIGINT, and ends here instead.
  exit $((128 + $(kill -l "$1")))
}

# apart COMMAND...: runs COMMAND in a session of its own and returns its status. A Ctrl-C in the terminal then reaches
# only this script, which stops the command as stop_release says; and the signals that this script traps do not wait
# for the command to end.
apart() {
  (
    trap - INT QUIT
    exec setsid "$@"
  ) &
  child=$!
  local status=0
  wait "$child" || status=$?
  child=''
  return "$status"
}

# build_tools: what a build takes from the machine rather than the checkout: the SDK, and the compilers, linkers and
# symbol tool of a native build, each with its file and its version, or "none". A release is built again when any of
# them changes, so that one that fell back is tried natively again as soon as a tool is installed, upgraded or mended.
build_tools() {
  echo "dotnet $(dotnet --version 2>&1)"
  local tool path
  for tool in clang gcc ld.lld ld llvm-objcopy objcopy; do
    if path=$(command -v "$tool"); then
      echo "$tool $(readlink -f "$path") $(stat -L -c '%s %Y' "$path") $("$tool" --version </dev/null 2>&1 | head -n 1)"
    else
      echo "$tool none"
    fi
  done
}

# release_command ROOT PROJECT PROGRAM: what starts PROGRAM from the release of PROJECT, one word a line: the native
# program, or the launcher of a build that runs on the .NET runtime, or else the runtime's own host and the assembly.
release_command() {
  local program=$1/artifacts/release/$2/$3
  if [[ -x $program ]]; then
    echo "$program"
  else
    printf '%s\n' dotnet "$program.dll"
  fi
}
