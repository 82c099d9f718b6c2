# Shared by the scripts in the repository's root, which set $root first.

# build_and_run PROJECT_FOLDER [ARGUMENT...]: builds Release, silently unless that fails, and becomes the program.
build_and_run() {
  project=$1
  shift
  if ! command -v dotnet >/dev/null; then
    echo "Greyhaul needs the .NET 10 SDK, and there is no dotnet command on this machine." >&2
    exit 1
  fi
  if ! log=$(dotnet build "$root/$project" --configuration Release --verbosity quiet --nologo 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  name=$(basename "$project")
  exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "$@"
}
