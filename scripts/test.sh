#!/usr/bin/env bash
# Builds the game and runs every test project. When the window tests' tools (Xvfb, xauth, xdotool) are missing and we
# are root, installs them from Debian's packages first. The game ships its own fonts (data/fonts), so no font package.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = "0" ]; then
    echo "Installing: ${need[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "Missing ${need[*]}; install them (sudo apt-get install ${need[*]}) for the window tests." >&2
  fi
fi

dotnet build Lullabun.slnx -c Release -nologo -v q -clp:ErrorsOnly

status=0
passed=0
failed=0
skipped=0
for project in tests/*/*.csproj; do
  log=$(mktemp)
  if ! dotnet test "$project" -c Release --no-build -nologo 2>&1 | tee "$log"; then status=1; fi
  line=$(grep -E '^(Passed|Failed)!' "$log" | tail -1 || true)
  p=$(sed -nE 's/.*Passed: +([0-9]+).*/\1/p' <<<"$line"); f=$(sed -nE 's/.*Failed: +([0-9]+).*/\1/p' <<<"$line")
  s=$(sed -nE 's/.*Skipped: +([0-9]+).*/\1/p' <<<"$line")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0})); skipped=$((skipped + ${s:-0}))
  if [ -z "$line" ]; then status=1; echo "No test results from $project" >&2; fi
  rm -f "$log"
done
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
exit $status
