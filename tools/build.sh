# Shared by the scripts in the repository's root, which set $root first.

if ! command -v dotnet >/dev/null; then
  echo "Greyhaul needs the .NET 10 SDK, and there is no dotnet command on this machine." >&2
  exit 1
fi

# A folder counts too: that is how a deleted file shows.
sources_changed_since() {
  [ ! -f "$1" ] || [ -n "$(find "$root/src" "$root/$project" "$root"/Directory.*.props -newer "$1" | head -n 1)" ]
}

# build_and_run PROJECT_FOLDER [ARGUMENT...]: builds Release if the sources changed, and becomes the program.
# With $virtual_screen set, it runs on a virtual display of that size; with $run_environment, with those variables set.
build_and_run() {
  project=$1
  shift
  name=$(basename "$project")
  output="$root/artifacts/bin/$name/release"
  if sources_changed_since "$output/built"; then
    [ ! -t 2 ] || echo "Building $name..." >&2
    mkdir -p "$output"
    touch "$output/building"
    if ! log=$(dotnet build "$root/$project" --configuration Release --verbosity quiet --nologo 2>&1); then
      echo "$log" >&2
      exit 1
    fi
    mv "$output/building" "$output/built"
  fi
  set -- dotnet "$output/$name.dll" "$@"
  [ -z "${run_environment-}" ] || set -- env $run_environment "$@"
  [ -z "${virtual_screen-}" ] || set -- xvfb-run --auto-servernum --server-args="-screen 0 $virtual_screen" "$@"
  exec "$@"
}
