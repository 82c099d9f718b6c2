# The system packages that the scripts in the repository's root need, by their Debian names.

# "old|new" stands for a library that later releases renamed.
window_packages="libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
  libasound2|libasound2t64 fonts-noto-core fonts-noto-cjk"
virtual_display_packages="xvfb xauth xdotool"
# A sound server whose output the tests record, since the machines that run them have no sound card.
sound_test_packages="pulseaudio pulseaudio-utils"

is_installed() {
  dpkg-query --show --showformat '${db:Status-Status}\n' $(echo "$1" | tr '|' ' ') 2>/dev/null | grep -qx installed
}

# install_packages PACKAGE...: installs those that are missing, saying which. Without apt it leaves the system alone.
install_packages() {
  command -v apt-get >/dev/null || return 0
  missing=
  for package; do
    is_installed "$package" || missing="$missing $package"
  done
  [ -n "$missing" ] || return 0

  names=$(echo "$missing" | sed 's/|[^ ]*//g')
  as_root=
  if [ "$(id -u)" != 0 ]; then
    if ! command -v sudo >/dev/null; then
      echo "Greyhaul needs these packages, and there is no sudo to install them with:$names" >&2
      exit 1
    fi
    as_root=sudo
  fi
  echo "Installing$names" >&2
  # One unreachable source must not stop what the others can supply.
  $as_root apt-get update -qq || true
  names=
  for package in $missing; do
    apt-cache show "${package#*|}" 2>/dev/null | grep -q . && package=${package#*|}
    names="$names ${package%|*}"
  done
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends $names >/dev/null
}
