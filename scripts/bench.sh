#!/usr/bin/env bash
# Frame-loop figures: headless game logic per scene (frames/s, microseconds and bytes allocated per frame), then the
# real window under Xvfb: for each scene, the frames drawn between 3 s and 13 s of game time within one run, at the
# usual cap of 60 a second and uncapped, with the 99th-percentile frame time; then the boot's start-up to its first
# frame of the first scene beside a bare Raylib-cs window's first frame, from interleaved runs, with the spread of each
# round's ratio.
#   FRAMES=N       headless frames per scene (default 10000; 0 skips the headless part)
#   SCENES="..."   scenes to measure; SCENE+PAGE opens an ad page over it (Kitchen+interstitial, Kitchen+video)
#   ROUNDS=N       window runs per scene and mode; the median is reported (default 1)
#   STARTS=N       interleaved start-up runs of each program (default 7)
#   LOAD=N         run N copies of the busy balloon scene uncapped beside the measured windows, to load the machine
#   WINDOW=WxH     window size (default 540x960)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${FRAMES:-10000}
scenes=${SCENES:-"Sample.Engine Sample.Render Sample.UI Sample.Animation Sample.Balloons Sample.BalloonsBusy RequestPermissions Entrance Kitchen BedRoom Kitchen+interstitial Kitchen+video Minigame_Watering Dev.RewardPanel Dev.LevelUp Dev.Shop Dev.Collections Minigame_Dishwashing Shower Minigame_CakeFactory Dev.MysteryBox Garden Minigame_Dressing Photo KitchenTutorial BedroomTutorial EntranceTutorial"}
rounds=${ROUNDS:-1}
starts=${STARTS:-7}
load=${LOAD:-0}
window=${WINDOW:-540x960}
dotnet build src/App -c Release -nologo -v q -clp:ErrorsOnly
dotnet build tools/BareWindow -c Release -nologo -v q -clp:ErrorsOnly
game=src/App/bin/Release/net10.0/lullabun.dll
bare=tools/BareWindow/bin/Release/net10.0/bare-window.dll
work=$(mktemp -d)
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
export LULLABUN_DATA_DIR="$work/data"
# The settings that open a scene word: its scene, and the ad page named after a '+'.
open_args() { printf '%s\n' --scene "${1%%+*}"; [[ $1 == *+* ]] && printf '%s\n' --ad-page "${1#*+}"; return 0; }

if [ "$frames" -gt 0 ]; then
  echo "== headless frame loop ($frames frames each)"
  for scene in $scenes; do
    mapfile -t open < <(open_args "$scene")
    dotnet "$game" "${open[@]}" --bench "$frames"
  done
fi

if ! command -v Xvfb >/dev/null 2>&1; then
  echo "== no Xvfb: window figures skipped"
  exit 0
fi
display=:$((300 + $$ % 300))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
sleep 1
export DISPLAY=$display

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print 0; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
field() { awk -v k="$1" '$1 == k { print $2 }' "$2"; }
load_now() { cut -d' ' -f1 /proc/loadavg; }

if [ "$load" -gt 0 ]; then
  echo "== loading the machine with $load busy balloon scene(s), uncapped"
  for _ in $(seq "$load"); do
    dotnet "$game" --mute --scene Sample.BalloonsBusy --uncapped --window "$window" --exit-after 100000 >/dev/null 2>&1 &
    pids+=($!)
  done
  sleep 3
fi

echo "== window under Xvfb ($window): frames drawn between 3 s and 13 s of game time in one run; median of $rounds run(s)"
echo "   (scale: the mean share of the window's resolution the capped run drew the scene at; B/frame: managed bytes the"
echo "   capped run allocated per frame, every thread)"
printf '%-20s %8s %8s %8s %8s %10s %8s %8s\n' scene fps p99-ms scale B/frame uncapped p99-ms load
for scene in $scenes; do
  mapfile -t open < <(open_args "$scene")
  : >"$work/capped"; : >"$work/capped99"; : >"$work/scale"; : >"$work/alloc"; : >"$work/free"; : >"$work/free99"; : >"$work/load"
  for _ in $(seq "$rounds"); do
    # Capped and uncapped runs take turns, so both see the same spells of load.
    dotnet "$game" --mute "${open[@]}" --window "$window" --exit-after 13 --frame-stats "$work/c.txt" >/dev/null 2>&1
    load_now >>"$work/load"
    dotnet "$game" --mute "${open[@]}" --window "$window" --exit-after 13 --uncapped --frame-stats "$work/u.txt" >/dev/null 2>&1
    field fps "$work/c.txt" >>"$work/capped"; field p99-ms "$work/c.txt" >>"$work/capped99"; field scene-scale "$work/c.txt" >>"$work/scale"
    field alloc-bytes-per-frame "$work/c.txt" >>"$work/alloc"
    field fps "$work/u.txt" >>"$work/free"; field p99-ms "$work/u.txt" >>"$work/free99"
  done
  printf '%-20s %8s %8s %8s %8s %10s %8s %8s\n' "$scene" "$(median <"$work/capped")" "$(median <"$work/capped99")" "$(median <"$work/scale")" \
    "$(median <"$work/alloc")" "$(median <"$work/free")" "$(median <"$work/free99")" "$(median <"$work/load")"
done

echo "== start-up to the first frame of the first scene: the boot beside a bare Raylib-cs window, $starts interleaved runs each"
# Both as they ship: published with their code compiled ahead of time.
publish() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" -nologo -v q -clp:ErrorsOnly >/dev/null; }
publish src/App "$work/pub-game"
publish tools/BareWindow "$work/pub-bare"
: >"$work/boot"; : >"$work/bare"; : >"$work/jit"
for _ in $(seq "$starts"); do
  dotnet "$work/pub-bare/bare-window.dll" | awk '$1 == "first-frame-ms" { print $2 }' >>"$work/bare"
  dotnet "$work/pub-game/lullabun.dll" --mute --window "$window" --exit-after 0.5 --frame-stats "$work/b.txt" >/dev/null 2>&1
  field first-frame-ms "$work/b.txt" >>"$work/boot"
  dotnet "$game" --mute --window "$window" --exit-after 0.5 --frame-stats "$work/b.txt" >/dev/null 2>&1
  field first-frame-ms "$work/b.txt" >>"$work/jit"
done
awk -v g="$(median <"$work/boot")" -v b="$(median <"$work/bare")" -v j="$(median <"$work/jit")" -v l="$(load_now)" \
  'BEGIN { printf "boot %d ms, bare window %d ms (medians): %.2f times the bare window (the plain build, compiled as it runs: %d ms, %.2f times); load %s\n", g, b, (b > 0 ? g / b : 0), j, (b > 0 ? j / b : 0), l }'
# Each round's two start-ups ran moments apart, so their ratio shares the machine's state of that moment; its spread
# says how far apart two benchmarks on this machine may read.
paste -d' ' "$work/boot" "$work/bare" | awk '$2 > 0 { print $1 / $2 }' | sort -n | awk '{ v[NR] = $1 }
  END { if (NR == 0) exit; m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
        printf "   each round'"'"'s boot over its bare window: median %.2f, middle half %.2f to %.2f, all %.2f to %.2f (%d rounds)\n", m, v[int((NR + 3) / 4)], v[int((3 * NR + 3) / 4)], v[1], v[NR], NR }'
