# Sourced by the scripts that run a Release build.

# build_release ROOT PROJECT: brings ROOT/artifacts/release/PROJECT up to date. It reads the content from ROOT.
#
# The release is one native program, compiled ahead of time with the runtime in it: it starts sooner, holds less and
# never stops to compile. Where that build cannot be made, the release runs on the .NET runtime, compiled ahead of time
# as far as the machine allows, and every call says so on stderr, with the reason: a figure measured on it is not the
# native program's. The builds' log is kept in PROJECT.log, and the debug symbols in PROJECT.symbols, beside the
# release folder: nothing needs them to run.
build_release() {
  local root=$1 project=$2
  local output=$root/artifacts/release/$project
  local stamp=$output.stamp note=$output.not-native log=$output.log symbols=$output.symbols
  local sources=("$root"/{Directory.*,app,framework,game,platform,"$project",tools/setup/release.sh})
  # The stamp names the native compiler's tools that the build found, so that the release is built again when they are
  # installed after a build that went without them.
  local tools
  tools=$(command -v clang ld.lld || true)
  if [[ -e $stamp && -d $output && $(<"$stamp") == "$tools" &&
    -z $(find "${sources[@]}" -newer "$stamp" -print -quit) ]]; then
    [[ ! -e $note ]] || cat "$note" >&2
    return 0
  fi

  [[ -t 2 ]] && echo "Building $project; the first time takes a minute or two." >&2
  mkdir -p "$output"
  rm -f "$stamp" "$note" "$log"
  echo "$tools" >"$stamp.next"
  # The release builds in a tree of its own: its restore differs from the development build's, which may run beside it.
  local publish=(dotnet publish "$root/$project" --output "$output" --verbosity quiet
    -p:ArtifactsPath="$root/artifacts/release-build" -p:RunAnalyzers=false)

  local native=(-p:PublishAot=true)
  # The linker of the LLVM tools links the program in about two thirds of the time that the GNU one takes.
  ! command -v ld.lld >/dev/null || native+=(-p:LinkerFlavor=lld)
  publish_release "${native[@]}" && return 0
  local reason
  reason=$(first_error "$log")

  # Compiled in one image with its own copy of the runtime, the runtime's generic code that the game's own types need
  # is compiled ahead of time too, and not at its first use in a frame of play. Where that cannot be done, the game is
  # compiled apart from the runtime, and else not at all.
  local way ways=("--self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true"
    "-p:PublishReadyToRun=true -p:UseAppHost=false" "-p:UseAppHost=false")
  for way in "${ways[@]}"; do
    # shellcheck disable=SC2086 # a way is a list of options
    if publish_release $way; then
      echo "The release of $project is not native, and runs on the .NET runtime: ${reason%.}. Its log: ${log#"$root/"}" |
        tee "$note" >&2
      return 0
    fi
  done
  cat "$log" >&2
  exit 1
}

# publish_release OPTION...: one way of building the release, whose output build_release's log takes. Sees to the stamp
# and the symbols when it succeeds.
publish_release() {
  rm -rf "$output" "$symbols"
  echo "dotnet publish $*" >>"$log"
  "${publish[@]}" "$@" >>"$log" 2>&1 || return 1
  mkdir -p "$symbols"
  find "$output" -maxdepth 1 \( -name '*.dbg' -o -name '*.pdb' \) -exec mv -t "$symbols" {} +
  mv "$stamp.next" "$stamp"
}

# first_error LOG: the first error that a build's log reports, without the file and the project that it names.
first_error() {
  local line
  line=$(grep -m 1 -E '(^| )error( [A-Z]+[0-9]+)? ?:' "$1" || tail -n 1 "$1")
  line=$(sed -E 's/^[^(]*\([0-9,]+\): //; s/^[^ ]* : //; s/ \[[^]]*\]$//' <<<"$line")
  echo "$line"
}
