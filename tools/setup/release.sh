# Sourced by the scripts that run a Release build.

# build_release ROOT PROJECT: brings ROOT/artifacts/release/PROJECT up to date. It reads the content from ROOT.
build_release() {
  local root=$1 project=$2
  local output=$root/artifacts/release/$project
  local stamp=$output.stamp
  local sources=("$root"/{Directory.*,app,framework,game,platform,"$project"})
  [[ -e $stamp && -d $output && -z $(find "${sources[@]}" -newer "$stamp" -print -quit) ]] && return

  [[ -t 2 ]] && echo "Building $project; the first time takes a minute." >&2
  mkdir -p "$output"
  touch "$stamp.next"
  local log way publish=(dotnet publish "$root/$project" --output "$output" --verbosity quiet
    -p:RunAnalyzers=false -p:PublishContent=false)
  # Compiled ahead of time, the game starts sooner and never stops to compile. Compiled in one image with its own copy
  # of the runtime, that holds also for the runtime's generic code that the game's own types need, which would
  # otherwise be compiled at its first use, in a frame of play. Where that cannot be done, it is compiled apart from
  # the runtime, and else not at all.
  local ways=("--self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true"
    "-p:PublishReadyToRun=true" "")
  for way in "${ways[@]}"; do
    rm -rf "$output"
    # shellcheck disable=SC2086 # a way is a list of options
    log=$("${publish[@]}" $way 2>&1) && { mv "$stamp.next" "$stamp"; return; }
  done
  echo "$log" >&2
  exit 1
}
