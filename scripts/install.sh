#!/usr/bin/env bash
# Installs Lullabun's House for the account that runs this (no administrator rights needed): the game goes to
# ~/.local/share/lullabun-house/app, its launcher to the applications menu. Saves are kept apart, in the game's data
# folder, and survive reinstalling or removing. Settings given after it go into the launcher, so the game always starts
# with them (`install.sh --ads off --mute`). `install.sh --remove` takes the game and its launcher away again.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
dest="$share/lullabun-house/app"
launcher="$share/applications/lullabun-house.desktop"
icon="$share/icons/hicolor/256x256/apps/lullabun-house.png"
if [ "${1:-}" = "--remove" ]; then
  rm -rf "$dest" "$launcher" "$icon"
  rmdir "$share/lullabun-house" 2>/dev/null || true
  echo "Lullabun's House removed (saves are kept in ${XDG_DATA_HOME:-$HOME/.local/share}/lullabun)."
  exit 0
fi
# The launcher's command line: only plain words, so nothing in it can be read as more than a setting.
settings=""
for setting in "$@"; do
  if [[ ! $setting =~ ^[A-Za-z0-9._/:=+-]+$ ]]; then echo "install: '$setting' cannot go into the launcher" >&2; exit 2; fi
  settings+=" $setting"
done
if [ ! -f "$here/.lullabun-release" ]; then echo "install: run the install.sh inside a release folder" >&2; exit 2; fi
if [ "$here" != "$dest" ]; then
  rm -rf "$dest.new"
  mkdir -p "$dest.new"
  cp -a "$here/." "$dest.new/"
  rm -rf "$dest"
  mv "$dest.new" "$dest"
fi
mkdir -p "$(dirname "$launcher")" "$(dirname "$icon")"
cp "$dest/data/icon/lullabun.png" "$icon"
sed -e "s|^Exec=.*|Exec=\"$dest/lullabun\"$settings|" -e "s|^Icon=.*|Icon=lullabun-house|" "$dest/lullabun.desktop" > "$launcher"
chmod +x "$launcher"
command -v update-desktop-database >/dev/null && update-desktop-database "$share/applications" 2>/dev/null || true
echo "Lullabun's House installed in $dest; it is in the applications menu as \"Lullabun's House\"."
