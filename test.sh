#!/usr/bin/env bash
# Runs every test of the project. The window tests open the real game window, so this first makes
# sure the machine has what that takes: a virtual X server (unless a display is already there), the
# X, OpenGL and sound client libraries SDL3 loads, Mesa's software renderer, the fonts and PulseAudio
# for the recorded sound tests. What is
# missing is installed from Debian's packages (as root, or through sudo without a password); then
# the tests run. Arguments are passed on to `dotnet test` (for example `--filter Story`).
set -euo pipefail
cd "$(dirname "$0")"

need=()
has_tool() { command -v "$1" >/dev/null 2>&1; }
has_lib() { ldconfig -p 2>/dev/null | grep -q "$1"; }

if [ -z "${DISPLAY:-}" ]; then
  has_tool xvfb-run || need+=(xvfb)
  has_tool xauth || need+=(xauth)
fi
has_tool xdotool || need+=(xdotool)
has_tool fc-match || need+=(fontconfig)
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)
has_lib 'libGL.so.1 ' || need+=(libgl1)
has_lib 'libGLX_mesa.so.0 ' || need+=(libglx-mesa0)
compgen -G '/usr/lib/*/dri/swrast_dri.so' >/dev/null || compgen -G '/usr/lib/*/dri/libdril_dri.so' >/dev/null || need+=(libgl1-mesa-dri)
has_lib 'libX11.so.6 ' || need+=(libx11-6)
has_lib 'libXext.so.6 ' || need+=(libxext6)
has_lib 'libXrandr.so.2 ' || need+=(libxrandr2)
has_lib 'libXcursor.so.1 ' || need+=(libxcursor1)
has_lib 'libXi.so.6 ' || need+=(libxi6)
has_lib 'libXfixes.so.3 ' || need+=(libxfixes3)
has_lib 'libXss.so.1 ' || need+=(libxss1)
has_lib 'libpulse.so.0 ' || need+=(libpulse0)
has_lib 'libasound.so.2 ' || need+=(libasound2)
# The sound tests record a PulseAudio null sink; without PulseAudio they return at once, so it is
# installed where it can be and never demanded.
want=()
has_tool pulseaudio || want+=(pulseaudio)
has_tool parec || want+=(pulseaudio-utils)
if [ ${#want[@]} -gt 0 ] && { [ "$(id -u)" -eq 0 ] || { has_tool sudo && sudo -n true 2>/dev/null; }; }; then
  need+=("${want[@]}")
fi

if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then
    as_root=()
  elif has_tool sudo && sudo -n true 2>/dev/null; then
    as_root=(sudo)
  else
    echo "test.sh: the window tests need these Debian packages: ${need[*]}" >&2
    echo "test.sh: install them with: sudo apt-get install ${need[*]}  (then run ./test.sh again)" >&2
    exit 1
  fi
  echo "test.sh: installing ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  "${as_root[@]}" apt-get update -q
  "${as_root[@]}" apt-get install -y -q --no-install-recommends "${need[@]}"
fi

# Pixels must not depend on a GPU: the window tests compare screenshots made by Mesa's software renderer.
export LIBGL_ALWAYS_SOFTWARE=1
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

if [ -n "${DISPLAY:-}" ]; then
  dotnet test "$@"
else
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test "$@"
fi
