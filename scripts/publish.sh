#!/usr/bin/env bash
# The release build: a self-contained folder for linux-x64 that runs on a computer without .NET, with the game's data,
# fonts and sounds as recipes, a launcher icon, a .desktop launcher and install.sh, which installs it for one account.
#   scripts/publish.sh [OUTDIR]    (default out/lullabun)
# OUTDIR must be new, empty, or an earlier release folder; anything else is refused, never overwritten.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-out/lullabun}
marker=.lullabun-release
if [ -e "$out" ] && [ -n "$(ls -A "$out" 2>/dev/null)" ] && [ ! -f "$out/$marker" ]; then
  echo "publish: $out exists and is not an earlier release folder; choose a new or empty folder" >&2
  exit 2
fi
# A self-contained publish leaves its runtime-specific outputs beside the projects' usual ones; they are removed
# before and after, so later builds and the benchmark's own publish start clean.
clean_rid() { find src tools -path '*/Release/net10.0/linux-x64' -type d -prune -exec rm -rf {} +; }
clean_rid
trap clean_rid EXIT
staging=$(mktemp -d)
dotnet publish src/App -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
  -o "$staging" -nologo -v q -clp:ErrorsOnly
cp scripts/install.sh "$staging/install.sh"
chmod +x "$staging/install.sh" "$staging/lullabun"
sed "s|@DIR@|.|g" scripts/lullabun.desktop.in > "$staging/lullabun.desktop"
touch "$staging/$marker"
rm -rf "$out"
mkdir -p "$(dirname "$out")"
mv "$staging" "$out"
echo "release folder: $out ($(du -sh "$out" | cut -f1))"
echo "run it: $out/lullabun    install it for this account: $out/install.sh"
