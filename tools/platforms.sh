# Shared by ./test, which sets $root first: the game must also publish for the other desktops the README names.

# Each platform with the native libraries the window, the pictures, the text and the database need there.
platform_libraries="
win-x64 raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll e_sqlite3.dll
osx-arm64 libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib libe_sqlite3.dylib"

# check_platforms: publishes the program for each platform, apart from this machine's build, and names what is missing.
check_platforms() {
  echo "$platform_libraries" | while read -r platform libraries; do
    [ -n "$platform" ] || continue
    # An artifacts folder of its own, so that this machine's build is left as it was.
    artifacts="$(cd "$root" && pwd)/artifacts/platforms/$platform"
    if ! log=$(dotnet publish "$root/src/Greyhaul.Desktop" --configuration Release --runtime "$platform" --self-contained false \
      --verbosity quiet --nologo -p:ArtifactsPath="$artifacts/" --output "$artifacts/out" 2>&1); then
      echo "$log" >&2
      echo "The game does not publish for $platform." >&2
      return 1
    fi
    for library in $libraries; do
      if [ ! -f "$artifacts/out/$library" ]; then
        echo "The game published for $platform lacks $library." >&2
        return 1
      fi
    done
  done
}
