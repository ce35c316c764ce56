#!/usr/bin/env bash
# Builds everything and runs all tests. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests run the game on a virtual display with software OpenGL and drive it with xdotool.
packages=(xvfb xdotool imagemagick libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2)
if command -v apt-get >/dev/null && ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
  sudo=$([ "$(id -u)" = 0 ] || echo sudo)
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}"
fi

dotnet build -c Release --nologo -v quiet
dotnet test -c Release --no-build --nologo "$@"
