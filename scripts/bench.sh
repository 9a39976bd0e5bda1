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
  echo "== window under Xvfb (540x960, 10 s of game time)"
  display=:$((300 + $$ % 300))
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  sleep 1
  for scene in $scenes; do
    start=$(date +%s.%N)
    out=$(DISPLAY=$display dotnet "$game" --scene "$scene" --exit-after 10 2>&1 | grep -E 'Window closed after' || true)
    end=$(date +%s.%N)
    drawn=$(sed -nE 's/.*after ([0-9]+) frames.*/\1/p' <<<"$out")
    awk -v s="$scene" -v d="${drawn:-0}" -v a="$start" -v b="$end" \
      'BEGIN { printf "scene %s: %d frames drawn in 10 s of game time (%.0f fps), wall %.1f s\n", s, d, d / 10, b - a }'
  done
fi
