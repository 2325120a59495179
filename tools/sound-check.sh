#!/usr/bin/env bash
# Plays the game in a window under Xvfb into a PulseAudio null sink, records the sink and checks with sox that
# sound comes out: the battle's start, its music alone, a planted shooter firing, and one effect panned left
# then right.
#
#   tools/sound-check.sh [GAME_DIR]
#
# GAME_DIR holds the LawnDefence executable (a build or a published folder); by default src/Desktop is built
# and its output used. Needs xvfb-run, pulseaudio, parecord (pulseaudio-utils) and sox. Exits 1 naming each
# check that was silent.
set -euo pipefail
cd "$(dirname "$0")/.."

for tool in xvfb-run pulseaudio parecord pactl sox; do
  command -v "$tool" >/dev/null 2>&1 || { echo "sound check: $tool is missing (apt-get install xvfb pulseaudio pulseaudio-utils sox)"; exit 1; }
done

game=${1:-}
if [ -z "$game" ]; then
  dotnet build src/Desktop -v q -nologo >/dev/null
  game=src/Desktop/bin/Debug/net10.0
fi
game=$(cd "$game" && pwd)
[ -x "$game/LawnDefence" ] || { echo "sound check: no LawnDefence executable in $game"; exit 1; }

work=$(mktemp -d /tmp/sound-check.XXXXXX)
pulse_pid=
cleanup() {
  [ -n "$pulse_pid" ] && kill "$pulse_pid" 2>/dev/null && wait "$pulse_pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT

# A sound server of our own: one null sink whose monitor we record, reached through PULSE_SERVER only.
cat >"$work/server.pa" <<EOF
load-module module-null-sink sink_name=check rate=48000 channels=2
load-module module-native-protocol-unix auth-anonymous=1 socket=$work/native
set-default-sink check
EOF
mkdir -p "$work/home"
HOME=$work/home XDG_RUNTIME_DIR=$work/home pulseaudio -n -F "$work/server.pa" --daemonize=no --exit-idle-time=-1 \
  --use-pid-file=no --disable-shm=yes >"$work/pulse.log" 2>&1 &
pulse_pid=$!
export PULSE_SERVER=unix:$work/native
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.2; done
pactl info >/dev/null 2>&1 || { echo "sound check: the PulseAudio server did not start:"; cat "$work/pulse.log"; exit 1; }

# A copy of the game whose assets/ replaces the named sounds with silence ("Effects/Hit", "Music/Battle", ...).
# Files are hard links where the file system allows (a real copy elsewhere), so the copy finds its own assets/
# beside itself without copying the runtime.
variant() {
  local dir=$work/$1; shift
  cp -rl "$game" "$dir" 2>/dev/null || { rm -rf "$dir"; cp -r "$game" "$dir"; }
  for sound in "$@"; do
    local file=$dir/assets/Audio/$sound.wav
    mkdir -p "$(dirname "$file")"
    rm -f "$file" # never write through a link into the game itself
    sox -n -r 44100 -c 1 -b 16 "$file" trim 0 0.05
  done
  echo "$dir"
}

# Records the sink while the game in DIR runs with ARGS; the WAV goes to $work/NAME.wav.
record() {
  local name=$1 dir=$2; shift 2
  parecord --device=check.monitor --file-format=wav --channels=2 --rate=48000 "$work/$name.wav" &
  local rec=$!
  sleep 0.3
  xvfb-run -a -s "-screen 0 1280x720x24" "$dir/LawnDefence" "$@" >"$work/$name.log" 2>&1 \
    || { echo "sound check: the $name run failed:"; cat "$work/$name.log"; kill "$rec"; exit 1; }
  sleep 0.3
  kill "$rec"; wait "$rec" 2>/dev/null || true
  if grep -q "no audio device" "$work/$name.log"; then echo "sound check: the $name run found no audio device"; exit 1; fi
}

# soxstat FILE FIELD [sox effects...]: one figure of sox's stat over FILE after the effects.
soxstat() {
  local file=$1 field=$2; shift 2
  sox "$file" -n "$@" stat 2>&1 | awk -v f="$field" -F: '$1 ~ f { gsub(/ /, "", $2); print $2 }'
}

# RMS of a recording over LENGTH seconds from its first sound: rms NAME LENGTH [CHANNEL]; 0 when it has none.
# Counting from a sound, not from a fixed time, keeps the figure when the window draws slowly.
rms() {
  local name=$1 length=$2 channel=${3:-} value lead=$work/$1.lead.wav
  [ -f "$lead" ] || sox "$work/$name.wav" "$lead" silence 1 0.005 0.2%
  if [ -n "$channel" ]; then value=$(soxstat "$lead" 'RMS +amplitude' trim 0 "$length" remix "$channel")
  else value=$(soxstat "$lead" 'RMS +amplitude' trim 0 "$length"); fi
  case $value in *[0-9]*) case $value in *nan*) echo 0 ;; *) echo "$value" ;; esac ;; *) echo 0 ;; esac
}

# Energy of one channel of a whole recording, RMS squared times length: energy NAME CHANNEL.
energy() {
  local rms len
  rms=$(soxstat "$work/$1.wav" 'RMS +amplitude' remix "$2")
  len=$(soxstat "$work/$1.wav" 'Length' remix "$2")
  awk -v r="$rms" -v l="$len" 'BEGIN { printf "%.6f", r * r * l }'
}

effects=$(grep -Eo '^ +\["[A-Za-z]+"\] =' src/Game/content/audio/SoundCatalog.cs | grep -Eo '[A-Za-z]+' | sed 's|^|Effects/|')
[ -n "$effects" ] || { echo "sound check: found no effect names in src/Game/content/audio/SoundCatalog.cs"; exit 1; }

failed=0
check() { # check WHAT VALUE LIMIT [FAULT]: VALUE must exceed LIMIT, else FAULT (SILENT) is printed
  if awk -v v="$2" -v l="$3" 'BEGIN { exit !(v > l) }'; then echo "  ok: $1 ($2 > $3)"
  else echo "  ${4:-SILENT}: $1 ($2, needs more than $3)"; failed=1; fi
}
# Silence in the null sink is exact zeros: a thousandth of full scale is far above it, and far below any sound here.
quiet=0.001

echo "sound check: the battle's start"
record start "$game" --scene Level1 --autoplay --seed 1 --frames 480
check "the battle's start, first 6 s of sound" "$(rms start 6)" $quiet

echo "sound check: the music alone (every effect silenced)"
# shellcheck disable=SC2086
record music "$(variant music $effects)" --scene Level1 --autoplay --seed 1 --frames 240
check "music, first second of sound" "$(rms music 1)" $quiet

echo "sound check: a planted shooter firing (its sound replaced by a tone in the right channel only)"
# Everything else the game plays is mono and centred, the same in both channels: what the right channel has
# beyond the left is the shooter's firing alone.
shooter=$(variant shooter)
rm -f "$shooter/assets/Audio/Effects/Shoot.wav"
mkdir -p "$shooter/assets/Audio/Effects"
sox -n -r 44100 -b 16 "$shooter/assets/Audio/Effects/Shoot.wav" synth 0.15 sine 1500 vol 0.5 remix 0 1
record shooter "$shooter" --scene Level1 --autoplay --seed 1 --speed 4 --frames 750
left=$(energy shooter 1)
right=$(energy shooter 2)
echo "  energy left $left, right $right"
check "shooter firing, right channel's energy above the left's" "$(awk -v r="$right" -v l="$left" 'BEGIN { printf "%.6f", r - l }')" 0.005

echo "sound check: one effect panned left, then right"
record stereo "$game" --scene StereoCheck --frames 300
# The first sound is the left one; the right one starts where the right channel first sounds. The recording's
# clock need not keep the game's two seconds between them, so each side is heard until the other starts.
sox "$work/stereo.wav" "$work/stereo.left.wav" silence 1 0.005 0.2%
sox "$work/stereo.left.wav" "$work/stereo.rightonly.wav" remix 2 silence 1 0.005 0.2%
gap=$(awk -v all="$(soxstat "$work/stereo.left.wav" Length)" -v rest="$(soxstat "$work/stereo.rightonly.wav" Length)" \
  'BEGIN { g = all - rest; printf "%.3f", (g > 1.5 ? 1.5 : g) }')
sox "$work/stereo.left.wav" "$work/stereo.right.wav" trim "$gap"
left_l=$(rms stereo.left "$gap" 1); left_r=$(rms stereo.left "$gap" 2)
right_l=$(rms stereo.right 1.5 1); right_r=$(rms stereo.right 1.5 2)
check "effect panned left, left channel" "$left_l" $quiet
check "effect panned right, right channel" "$right_r" $quiet
check "effect panned left, left over twice the right" "$left_l" "$(awk -v r="$left_r" 'BEGIN { print 2 * r }')" "WRONG SIDE"
check "effect panned right, right over twice the left" "$right_r" "$(awk -v l="$right_l" 'BEGIN { print 2 * l }')" "WRONG SIDE"

if [ $failed -ne 0 ]; then echo "sound check: FAILED"; exit 1; fi
echo "sound check: passed"
