#!/usr/bin/env bash
# Frame time of a find-one level (200 objects) in the window, started as a player starts it: with the mouse.
# Run under a display, e.g.: xvfb-run -a -s "-screen 0 1280x1024x24" tools/measure/find-one-window.sh
# Needs xdotool. Prints the median and 95th percentile of the last 2000 frames, all inside the level.
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
game=(dotnet run --project src/Zorvik.Desktop -c Release --no-build --)
dotnet build src/Zorvik.Desktop -c Release -v q -nologo >/dev/null

# Find-one levels open at level 5: a scripted player gets there first, headless.
"${game[@]}" --headless --fast --autoplay --seed 3 --frames 45000 --data-dir "$work/data" >/dev/null

frames=3000
"${game[@]}" --data-dir "$work/data" --seed 3 --size 540x960 --frames $frames --report-frames "$work/frames.tsv" --screenshot "${SHOT:-$work/last.png}" >/dev/null &
window=$(xdotool search --sync --name '^Zorvik$' | head -1)
sleep 5 # the loading scene, then the start panel
# The start panel's "Find One!" button, in a 540x960 window.
xdotool mousemove --window "$window" 270 818 mousedown 1 sleep 0.1 mouseup 1
wait

grep -v '^#' "$work/frames.tsv" | tail -n +2 | tail -n 2000 | awk -F'\t' '{ print $2 + $3 }' | sort -g > "$work/totals"
count=$(wc -l < "$work/totals")
at() { sed -n "$(( ($1 * (count - 1)) / 100 + 1 ))p" "$work/totals"; }
echo "find-one level in the window, last $count frames: median $(at 50) ms, 95th percentile $(at 95) ms"
