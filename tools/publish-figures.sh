#!/usr/bin/env bash
# Whole-process figures of the published Linux build, each beside its target: start-up to the first drawn title
# frame and peak memory against the bare raylib window (tools/bare-window), and a six-wave autoplayed headless
# battle. Run tools/publish.sh first. Needs /usr/bin/time and, without a display, xvfb-run.
#
#   tools/publish-figures.sh [RUNS]     (default 5; medians are printed, the runs alternate game and bare)
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"; fi

runs=${1:-5}
game=out/publish/linux-x64/LawnDefence
bare=out/publish/bare-linux-x64/BareWindow
for exe in "$game" "$bare"; do [ -x "$exe" ] || { echo "figures: $exe is missing; run tools/publish.sh"; exit 1; }; done

# measure FILE COMMAND...: appends "seconds peak-KiB" of one whole run to FILE, without sound or a .NET install.
# The clock is the shell's, to the microsecond (time's own counts hundredths, a tenth of the bare window's run).
measure() {
  local file=$1 start end peak; shift
  peak=$(mktemp)
  start=$EPOCHREALTIME
  env -i PATH=/usr/bin:/bin HOME="$HOME" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" \
    /usr/bin/time -o "$peak" -f "%M" "$@" >/dev/null 2>&1 || { echo "figures: $* failed"; exit 1; }
  end=$EPOCHREALTIME
  echo "$(awk -v a="$start" -v b="$end" 'BEGIN { printf "%.3f", b - a }') $(cat "$peak")" >>"$file"
  rm -f "$peak"
}

load() { cut -d' ' -f1-3 /proc/loadavg; }

median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
load_before=$(load)
measure "$work/warm" "$game" --frames 1
measure "$work/warm" "$bare"
for _ in $(seq "$runs"); do
  measure "$work/game" "$game" --frames 1
  measure "$work/bare" "$bare"
  measure "$work/battle" "$game" --headless --autoplay --seed 1
done

figure() { # figure NAME VALUE UNIT LIMIT: the verdict is on the value itself, not on the rounded one printed
  local verdict
  verdict=$(awk -v v="$2" -v l="$4" 'BEGIN { print (v <= l) ? "ok" : "MISSED" }')
  printf '  %s: %s %s (target <= %s %s) %s\n' "$1" "$(awk -v v="$2" 'BEGIN { printf "%.2f", v }')" "$3" "$4" "$3" "$verdict"
}

game_s=$(cut -d' ' -f1 "$work/game" | median); bare_s=$(cut -d' ' -f1 "$work/bare" | median)
game_kb=$(cut -d' ' -f2 "$work/game" | median); bare_kb=$(cut -d' ' -f2 "$work/bare" | median)
battle_s=$(cut -d' ' -f1 "$work/battle" | median)
echo "published linux-x64 build, medians of $runs whole-process runs (load average $load_before before, $(load) after):"
echo "  start-up to the first title frame: $game_s s; bare window: $bare_s s"
figure "start-up against the bare window" "$(awk -v a="$game_s" -v b="$bare_s" 'BEGIN { printf "%.6f", a / b }')" x 2
echo "  peak memory: $((game_kb / 1024)) MiB; bare window: $((bare_kb / 1024)) MiB"
figure "peak memory against the bare window" "$(awk -v a="$game_kb" -v b="$bare_kb" 'BEGIN { printf "%.6f", a / b }')" x 1.6
figure "six-wave headless battle, whole process" "$battle_s" s 1
