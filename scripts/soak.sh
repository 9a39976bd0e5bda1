#!/usr/bin/env bash
# The long window run: the real game in one launch under Xvfb for MINUTES of wall time, led by xdotool once through
# every room and activity, then on a seeded walk over the house (each move chosen from the room or activity the game's
# log says it is in: room buttons, the furnace, sink, wardrobe, watering can and booth, back buttons), with seeded taps
# in each place. Every minute it notes
# the frames the window put on screen in that minute and the game's resident memory (VmRSS), and at the end gives a
# verdict: at least MIN_FPS frames a second at the usual cap of 60 in every minute after the first, resident memory
# grown by at most RSS_BOUND_MB from minute 5 (half the run when it is shorter; later, when the first tour of every
# place ends later) to the end, no error line in the log, and a clean exit at the window's close button.
#
# Frames are counted by the X server: the window's damage reports, one per frame put on screen (a small X client built
# here). The game's own figures (--frame-stats, as scripts/bench.sh reads them) cover 3 s to 13 s of the run; they are
# printed beside the counter's first minute, so the two can be compared on every run.
#   MINUTES=N        length of the run (default 60)
#   SEED=N           seed of the walk and of the game (default 20261224)
#   MIN_FPS=N        frames a second every minute after the first must reach (default 59)
#   RSS_BOUND_MB=N   growth of resident memory allowed from minute WARM to the end (default 40)
#   WINDOW=WxH       window size (default 540x960; the walk's points are for it)
#   KEEP_LOG=FILE    keep the game's log there
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${MINUTES:-60}
seed=${SEED:-20261224}
min_fps=${MIN_FPS:-59}
bound=${RSS_BOUND_MB:-40}
window=${WINDOW:-540x960}
warm=5
if [ "$minutes" -lt 10 ]; then warm=$(( minutes / 2 > 1 ? minutes / 2 : 1 )); fi
for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "soak: $tool is missing (Debian packages xvfb, xdotool)" >&2; exit 2; }
done

dotnet build src/App -c Release -nologo -v q -clp:ErrorsOnly
game=src/App/bin/Release/net10.0/lullabun.dll
work=$(mktemp -d)
pids=()
cleanup() {
  if [ -n "${KEEP_LOG:-}" ] && [ -f "$work/game.log" ]; then cp "$work/game.log" "$KEEP_LOG"; fi
  # The game and the counter before the display they are on.
  for ((i = ${#pids[@]} - 1; i >= 0; i--)); do kill "${pids[i]}" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

# The X client: "count DISPLAY WINDOW" prints the frames seen so far once a minute; "pixel DISPLAY WINDOW X Y" prints
# a pixel's colour; "close DISPLAY WINDOW" presses the window's close button (WM_DELETE_WINDOW).
mkdir -p "$work/x"
cat >"$work/x/xwin.cs" <<'EOF'
using System.Diagnostics;
using System.Runtime.InteropServices;

var display = XOpenDisplay(args[1]);
if (display == IntPtr.Zero) { Console.Error.WriteLine("no display " + args[1]); return 2; }
var window = (IntPtr)long.Parse(args[2]);
switch (args[0])
{
    case "count":
    {
        if (!XDamageQueryExtension(display, out var eventBase, out _)) { Console.Error.WriteLine("no DAMAGE extension"); return 2; }
        // Reported when the window's damage goes from none to some; subtracted at once, so each frame reports once.
        var damage = XDamageCreate(display, window, 3);
        XSync(display, false);
        var ev = Marshal.AllocHGlobal(256);
        var clock = Stopwatch.StartNew();
        long frames = 0;
        var next = 60.0;
        while (true)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, ev);
                if (Marshal.ReadInt32(ev) != eventBase) continue;
                frames++;
                XDamageSubtract(display, damage, IntPtr.Zero, IntPtr.Zero);
            }
            if (clock.Elapsed.TotalSeconds >= next)
            {
                Console.WriteLine($"{next / 60:0} {frames}");
                next += 60;
            }
            XFlush(display);
            Thread.Sleep(1);
        }
    }
    case "pixel":
    {
        var image = XGetImage(display, window, int.Parse(args[3]), int.Parse(args[4]), 1, 1, ~0UL, 2);
        if (image == IntPtr.Zero) return 1;
        var p = XGetPixel(image, 0, 0);
        Console.WriteLine($"{(p >> 16) & 255} {(p >> 8) & 255} {p & 255}");
        return 0;
    }
    case "close":
    {
        var message = new long[24];
        message[0] = 33;
        message[4] = window.ToInt64();
        message[5] = XInternAtom(display, "WM_PROTOCOLS", false).ToInt64();
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false).ToInt64();
        XSendEvent(display, window, false, IntPtr.Zero, message);
        XFlush(display);
        return 0;
    }
}
return 2;

[DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
[DllImport("libX11.so.6")] static extern int XPending(IntPtr d);
[DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr d, IntPtr ev);
[DllImport("libX11.so.6")] static extern int XFlush(IntPtr d);
[DllImport("libX11.so.6")] static extern int XSync(IntPtr d, [MarshalAs(UnmanagedType.Bool)] bool discard);
[DllImport("libX11.so.6")] static extern IntPtr XGetImage(IntPtr d, IntPtr w, int x, int y, uint width, uint height, ulong planes, int format);
[DllImport("libX11.so.6")] static extern ulong XGetPixel(IntPtr image, int x, int y);
[DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr d, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
[DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr d, IntPtr w, [MarshalAs(UnmanagedType.Bool)] bool propagate, IntPtr mask, long[] ev);
[DllImport("libXdamage.so.1")] [return: MarshalAs(UnmanagedType.Bool)] static extern bool XDamageQueryExtension(IntPtr d, out int eventBase, out int errorBase);
[DllImport("libXdamage.so.1")] static extern IntPtr XDamageCreate(IntPtr d, IntPtr drawable, int level);
[DllImport("libXdamage.so.1")] static extern void XDamageSubtract(IntPtr d, IntPtr damage, IntPtr repair, IntPtr parts);
EOF
cat >"$work/x/xwin.csproj" <<'EOF'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup><OutputType>Exe</OutputType><TargetFramework>net10.0</TargetFramework><TreatWarningsAsErrors>false</TreatWarningsAsErrors><ImplicitUsings>enable</ImplicitUsings>
    <Nullable>disable</Nullable><AnalysisLevel>none</AnalysisLevel><EnableNETAnalyzers>false</EnableNETAnalyzers></PropertyGroup>
</Project>
EOF
# Built outside the repository, so that the repository's build settings do not apply to this helper.
dotnet build "$work/x/xwin.csproj" -c Release -o "$work/x/bin" -nologo -v q -clp:ErrorsOnly >"$work/x/build.txt" || { cat "$work/x/build.txt" >&2; exit 2; }
xwin() { dotnet "$work/x/bin/xwin.dll" "$@"; }

display=:$((600 + $$ % 300))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
sleep 1
export DISPLAY=$display

# A house after the first visit, with coins to spend and the first-time hands done, so the walk meets no tutorial.
mkdir -p "$work/data" "$work/pictures"
cat >"$work/data/prefs.json" <<'EOF'
{ "AGE_SELECTED": 1, "TUTORIAL_COMPLETED": 1, "PLAYER_COINS": 100000, "HAND_MISTERY_BOX": 1, "HAND_ACTIVITIES_BUTTON": 1,
  "HAND_CAKE": 1, "HAND_DISH_WASHING": 1, "HAND_FEED": 1, "HAND_WARDROBE": 1, "HAND_BED": 1, "HAND_WATERING_CAN": 1 }
EOF
log=$work/game.log
LULLABUN_DATA_DIR=$work/data dotnet "$game" --scene Entrance --mute --microphone none --camera pattern --seed "$seed" \
  --window "$window" --pictures-dir "$work/pictures" --log "$log" --frame-stats "$work/stats.txt" \
  --exit-after $(( minutes * 60 + 600 )) >/dev/null 2>&1 &
gpid=$!
pids+=($gpid)
win=$(xdotool search --sync --name Lullabun | head -1)
xwin count "$display" "$win" >"$work/frames" 2>/dev/null &
pids+=($!)
start=$SECONDS

# The places of the walk: "x y scene" moves from each, and the box its taps fall in (x0 y0 x1 y1).
declare -A moves taps
moves[Entrance]="60 837 Kitchen|165 837 BedRoom|375 837 Garden|480 837 Photo"
moves[Kitchen]="120 837 Entrance|270 837 BedRoom|420 837 Garden|85 470 Minigame_CakeFactory|450 470 Minigame_Dishwashing"
moves[BedRoom]="120 837 Entrance|270 837 Kitchen|420 837 Garden|455 430 Minigame_Dressing"
moves[Garden]="120 837 Entrance|270 837 Kitchen|420 837 BedRoom|375 525 Minigame_Watering"
moves[Minigame_CakeFactory]="102 145 Kitchen"
moves[Minigame_Dishwashing]="102 145 Kitchen"
moves[Minigame_Dressing]="102 145 BedRoom"
moves[Minigame_Watering]="102 145 Garden"
moves[Photo]="102 145 Entrance"
taps[Entrance]="40 300 400 650"; taps[Kitchen]="190 330 350 500"; taps[BedRoom]="250 330 400 600"; taps[Garden]="150 330 360 650"
taps[Minigame_CakeFactory]="30 720 520 880"; taps[Minigame_Dishwashing]="200 300 480 650"; taps[Minigame_Dressing]="80 260 460 500"
taps[Minigame_Watering]="40 330 500 900"; taps[Photo]="100 240 480 860"

RANDOM=$seed
tour=(Kitchen Minigame_CakeFactory Kitchen Minigame_Dishwashing Kitchen BedRoom Minigame_Dressing BedRoom Garden Minigame_Watering
  Garden Entrance Photo Entrance)
toured=0
toured_at=
press() { xdotool mousemove --window "$win" "$1" "$2" mousedown 1 sleep 0.12 mouseup 1; }
loads() { grep -c "Loading Scene: " "$log" 2>/dev/null || true; }
here() { { grep "Loading Scene: " "$log" 2>/dev/null || true; } | tail -1 | sed 's/.*Loading Scene: //'; }
near() { # near R G B X Y TOLERANCE: whether the window's pixel at X Y is within TOLERANCE of R G B
  local p; p=$(xwin pixel "$display" "$win" "$4" "$5") || return 1
  awk -v p="$p" -v r="$1" -v g="$2" -v b="$3" -v t="$6" 'BEGIN { split(p, c, " "); d1 = c[1] - r; d2 = c[2] - g; d3 = c[3] - b
    exit !(d1 <= t && d1 >= -t && d2 <= t && d2 >= -t && d3 <= t && d3 >= -t) }'
}
# Whatever covers the place: the ad page every fifth change (closed at its button once its countdown has run), a shop
# opened by a stray tap at the coin label.
uncover() {
  if near 255 226 123 405 292 24 && near 180 221 248 100 380 24; then sleep 3.5; press 437 100; sleep 1.5; fi
  if near 255 244 230 100 540 12 && near 255 158 192 150 235 24; then press 475 230; sleep 1; fi
}

: >"$work/table"
sample() { # one row per minute the counter has reported
  local have rows minute frames previous
  rows=$(wc -l <"$work/table")
  have=$(wc -l <"$work/frames")
  while [ "$rows" -lt "$have" ]; do
    read -r minute frames < <(sed -n "$((rows + 1))p" "$work/frames")
    previous=$( [ "$rows" -gt 0 ] && sed -n "${rows}p" "$work/frames" | cut -d' ' -f2 || echo 0)
    printf '%s %s %s %s %s\n' "$minute" "$(awk -v f=$((frames - previous)) 'BEGIN { printf "%.1f", f / 60 }')" \
      "$(awk '/^VmRSS/ { printf "%.1f", $2 / 1024 }' /proc/$gpid/status 2>/dev/null || echo gone)" "$(loads)" \
      "$(grep -c 'Error: ' "$log" 2>/dev/null || true)" >>"$work/table"
    rows=$((rows + 1))
    printf 'minute %3s: %6s fps, %7s MB resident, %4s scene loads, %s error lines\n' $(tail -1 "$work/table")
  done
}

echo "== soak: $minutes min in the window ($window) under $display, seed $seed"
while [ $((SECONDS - start)) -lt $((minutes * 60 + 2)) ]; do
  sample
  [ -d /proc/$gpid ] || { echo "soak: the game ended early" >&2; break; }
  place=$(here)
  [ -n "$place" ] || { sleep 1; continue; }
  read -r x0 y0 x1 y1 <<<"${taps[$place]:-150 330 360 560}"
  for _ in $(seq $((3 + RANDOM % 6))); do
    press $((x0 + RANDOM % (x1 - x0))) $((y0 + RANDOM % (y1 - y0))) >/dev/null 2>&1 || true
    sleep 0.$((3 + RANDOM % 7))
  done
  IFS='|' read -r -a ways <<<"${moves[$place]:-102 145 Entrance}"
  read -r mx my target <<<"${ways[RANDOM % ${#ways[@]}]}"
  # The first tour goes everywhere once, so that every place has been built before the memory is watched.
  if [ "$toured" -lt ${#tour[@]} ]; then
    for way in "${ways[@]}"; do
      read -r wx wy wt <<<"$way"
      if [ "$wt" = "${tour[toured]}" ]; then mx=$wx; my=$wy; target=$wt; fi
    done
  fi
  before=$(loads)
  press "$mx" "$my" >/dev/null 2>&1 || true
  for _ in $(seq 40); do [ "$(loads)" -gt "$before" ] && break; sleep 0.25; done
  if [ "$(loads)" -gt "$before" ] && [ "$toured" -lt ${#tour[@]} ] && [ "$(here)" = "${tour[toured]}" ]; then
    toured=$((toured + 1))
    if [ "$toured" -eq ${#tour[@]} ]; then
      toured_at=$(( SECONDS - start ))
      echo "every place visited once after $toured_at s"
    fi
  fi
  if [ "$(loads)" -le "$before" ]; then
    # Still where it was (a view of its own open, a panel over it): back out of it.
    press 102 145 >/dev/null 2>&1 || true; sleep 1
  fi
  sleep 2.5
  uncover
done
sample

xwin close "$display" "$win" || true
status=0
for _ in $(seq 60); do [ -d /proc/$gpid ] || break; sleep 0.5; done
wait "$gpid" || status=$?
stats=$(awk '$1 == "fps" { print $2 }' "$work/stats.txt" 2>/dev/null || true)
first=$(sed -n 1p "$work/table" | cut -d' ' -f2)
echo "the game's own figure for 3-13 s of game time: ${stats:-none} fps; the counter's first minute: ${first:-none} fps"
echo "scene loads: $(loads); places visited: $(grep 'Loading Scene: ' "$log" | sed 's/.*Loading Scene: //' | sort | uniq -c | tr -s ' ' | tr '\n' ',')"

verdict=0
slow=$(awk -v m="$min_fps" 'NR > 1 && $2 < m { printf "%s(%s) ", $1, $2 }' "$work/table")
if [ -n "$slow" ]; then echo "FAIL: under $min_fps fps in minute(s) $slow"; verdict=1; else echo "ok: at least $min_fps fps in every minute after the first"; fi
# Memory is watched from the first whole minute after the tour (every place built once), when that comes in time.
if [ -n "$toured_at" ] && [ $(( toured_at / 60 + 1 )) -gt "$warm" ] && [ $(( toured_at / 60 + 1 )) -lt "$minutes" ]; then warm=$(( toured_at / 60 + 1 )); fi
[ -n "$toured_at" ] || echo "note: the walk did not reach every place once"
growth=$(awk -v w="$warm" '$1 == w { a = $3 } { b = $3 } END { if (a == "") print "none"; else printf "%.1f", b - a }' "$work/table")
if [ "$growth" = none ]; then echo "FAIL: no sample at minute $warm"; verdict=1
elif awk -v g="$growth" -v b="$bound" 'BEGIN { exit !(g > b) }'; then echo "FAIL: resident memory grew $growth MB from minute $warm to the end (bound $bound MB)"; verdict=1
else echo "ok: resident memory grew $growth MB from minute $warm to the end (bound $bound MB)"; fi
errors=$(grep -c 'Error: ' "$log" || true)
if [ "$errors" -gt 0 ]; then echo "FAIL: $errors error line(s):"; grep 'Error: ' "$log" | sort | uniq -c | head -10; verdict=1; else echo "ok: no error line in the log"; fi
if [ "$status" -ne 0 ]; then echo "FAIL: the game exited with status $status at its close button"; verdict=1; else echo "ok: the game closed cleanly at its close button"; fi
[ "$verdict" -eq 0 ] && echo "VERDICT: pass" || echo "VERDICT: fail"
exit $verdict
