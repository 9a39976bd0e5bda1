#!/usr/bin/env bash
# Frame-loop figures: headless game logic per scene (frames/s, microseconds and bytes allocated per frame),
# then the real window under Xvfb (frames drawn over a fixed stretch of game time).
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${FRAMES:-10000}
scenes=${SCENES:-"Sample.Engine Sample.Render Sample.UI Sample.Animation Sample.Balloons Sample.BalloonsBusy RequestPermissions"}
dotnet build src/App -c Release -nologo -v q -clp:ErrorsOnly
game=src/App/bin/Release/net10.0/lullabun.dll

echo "== headless frame loop ($frames frames each)"
for scene in $scenes; do
  dotnet "$game" --scene "$scene" --bench "$frames"
done

if command -v Xvfb >/dev/null 2>&1; then
  echo "== window under Xvfb (540x960): frames drawn between 3 s and 13 s of game time, at the usual 60 a second cap and uncapped"
  display=:$((300 + $$ % 300))
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  sleep 1
  frames_until() { # scene seconds [extra]
    DISPLAY=$display dotnet "$game" --mute --scene "$1" --exit-after "$2" ${3:-} 2>&1 | sed -nE 's/.*Window closed after ([0-9]+) frames.*/\1/p'
  }
  for scene in $scenes; do
    capped=$(( $(frames_until "$scene" 13) - $(frames_until "$scene" 3) ))
    uncapped=$(( $(frames_until "$scene" 13 --uncapped) - $(frames_until "$scene" 3 --uncapped) ))
    awk -v s="$scene" -v c="$capped" -v u="$uncapped" \
      'BEGIN { printf "scene %s: %d frames in 10 s (%.1f fps); uncapped %.1f fps\n", s, c, c / 10, u / 10 }'
  done
fi
