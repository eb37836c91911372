# Sourced by the scripts that open a window where there may be no screen.

# Installs a virtual screen, software OpenGL, xdotool and a wall clock that can be made to leap, if Debian's package
# manager finds any of them missing.
install_virtual_screen() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package
  for package in xvfb xauth xdotool libfaketime libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo "${as_root[@]}")
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

on_virtual_screen() {
  install_virtual_screen
  xvfb-run --auto-servernum --server-args='-screen 0 1920x1080x24' "$@"
}
