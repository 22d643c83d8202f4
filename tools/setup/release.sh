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
  local log publish=(dotnet publish "$root/$project" --output "$output" --verbosity quiet
    -p:RunAnalyzers=false -p:PublishContent=false)
  # Compiled ahead of time, the game starts sooner and never stops to compile. It also runs where that cannot be done.
  if ! log=$("${publish[@]}" -p:PublishReadyToRun=true 2>&1 || "${publish[@]}" 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
}
