#!/usr/bin/env bash
# Window faults made from outside, as a player's desktop makes them: the running game's window is resized to
# 640x360 with xdotool, loses and regains the focus, is resized to 3840x2160, minimised and restored (only when a
# window manager such as twm is installed: without one X has nothing that minimises), then set back to 1280x720.
# The game's log must show each change and the run must end cleanly on its own clock with frames all along.
# With ImageMagick the window is also captured at both sizes and must show a picture, not one flat colour.
# Needs xvfb-run and xdotool; run from the repository root after a Release build (CITYLINE_FAULTS_NO_WM=1: no twm).
set -euo pipefail
out=${1:-$(mktemp -d)}
dll=src/Cityline/bin/Release/net10.0/cityline.dll
mkdir -p "$out"

if [ -z "${CITYLINE_FAULTS_INNER:-}" ]; then
  CITYLINE_FAULTS_INNER=1 exec xvfb-run -a -s "-screen 0 3840x2160x24" "$0" "$out"
fi

wm=""
if [ -z "${CITYLINE_FAULTS_NO_WM:-}" ] && command -v twm >/dev/null; then
  printf 'RandomPlacement\nUsePPosition "on"\n' > "$out/twmrc"
  twm -f "$out/twmrc" >/dev/null 2>&1 &
  wm=$!
  sleep 0.5
fi

dotnet "$dll" --seconds 10 --data-dir "$out/data" --report "$out/report.json" --log "$out/run.log" 2>"$out/stderr.txt" &
game=$!
window=""
for _ in $(seq 100); do
  window=$(xdotool search --name '^Cityline$' 2>/dev/null | head -1 || true)
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || { echo "the game's window never appeared" >&2; exit 1; }

capture() {
  command -v import >/dev/null || return 0
  import -window "$window" "$out/$1.png"
  local size colours
  size=$(identify -format '%wx%h' "$out/$1.png")
  colours=$(identify -format '%k' "$out/$1.png")
  [ "$size" = "$1" ] || { echo "the window showed $size, not $1" >&2; exit 1; }
  [ "$colours" -gt 50 ] || { echo "the window at $1 shows only $colours colours" >&2; exit 1; }
  echo "captured $1: $colours colours"
}

sleep 1
xdotool windowmove "$window" 0 0 windowsize "$window" 640 360 mousemove 100 100
sleep 1
capture 640x360
# The pointer leaves the window and the focus goes to the desktop (the root window), as a click beside it does.
xdotool mousemove 2000 1500 windowfocus "$(xdotool search --maxdepth 0 --name '' | head -1)"
sleep 0.7
xdotool mousemove 100 100 windowfocus --sync "$window"
sleep 0.7
xdotool windowsize "$window" 3840 2160
sleep 1.5
capture 3840x2160
if [ -n "$wm" ]; then
  xdotool windowminimize "$window"
  sleep 1
  xdotool windowmap --sync "$window" windowfocus --sync "$window"
  sleep 0.7
fi
xdotool windowsize "$window" 1280 720
wait "$game"
[ -n "$wm" ] && kill "$wm"

python3 - "$out/report.json" "$out/run.log" "$([ -n "$wm" ] && echo wm || echo none)" <<'PY'
import json, sys
report = json.load(open(sys.argv[1]))
log = open(sys.argv[2]).read()
expected = ["Window: 640x360", "Window: 3840x2160", "Window: focus lost", "Window: focus regained", "Window: 1280x720"]
if sys.argv[3] == "wm":
    expected += ["Window: minimised", "Window: restored"]
missing = [e for e in expected if e not in log]
assert not missing, missing
assert report["exitReason"] == "seconds", report["exitReason"]
assert not report["exceptions"], report["exceptions"]
assert report["log"]["errors"] == 0, report["log"]
print("window faults from outside ok:", report["frames"]["count"], "frames,", len(expected), "changes seen:",
      ", ".join(l.split("] ", 1)[1] for l in log.splitlines() if "] Window: " in l))
PY
