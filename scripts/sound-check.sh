#!/usr/bin/env bash
# Plays the game's sound in a real window under a virtual display, with the sound going to a
# PulseAudio null sink whose monitor is recorded, and measures each phase of the recording with sox:
# the menu music, the level music and the engine must be heard, the crash must stand out of the
# quiet before it, and a paused game (focus lost) must be silent. Exit status 0 means it all held.
# SOUND_CHECK_KEEP=DIR keeps the recording (sound.wav) and the game's phase list (out.txt) there.
set -euo pipefail
cd "$(dirname "$0")/.."

configuration="${CONFIGURATION:-Release}"
# The sound check is one of the capture tools, an executable of their own beside the player's.
exe="src/Vantorix.Tools/bin/${configuration}/net10.0/vantorix-tools.dll"
if [ ! -f "$exe" ]; then
  dotnet build src/Vantorix.Tools -c "$configuration" -nologo -v quiet >/dev/null
fi
for tool in xvfb-run pulseaudio pactl parec sox; do
  command -v "$tool" >/dev/null 2>&1 || { echo "sound check: $tool is missing (apt-get install xvfb pulseaudio pulseaudio-utils sox)" >&2; exit 1; }
done

work="$(mktemp -d)"
pulse_pid=""
record_pid=""
cleanup() {
  [ -n "$record_pid" ] && kill "$record_pid" 2>/dev/null || true
  [ -n "$pulse_pid" ] && kill "$pulse_pid" 2>/dev/null || true
  wait 2>/dev/null || true
  if [ -n "${SOUND_CHECK_KEEP:-}" ]; then
    cp "$work/sound.wav" "$work/out.txt" "$SOUND_CHECK_KEEP"/ 2>/dev/null || true
  fi
  rm -rf "$work"
}
trap cleanup EXIT

# A sound server of our own, in a folder of our own, so nothing of the machine's is used or disturbed.
export HOME="$work/home" XDG_RUNTIME_DIR="$work/run"
mkdir -p "$HOME" "$XDG_RUNTIME_DIR"
chmod 700 "$XDG_RUNTIME_DIR"
export PULSE_SERVER="unix:$XDG_RUNTIME_DIR/pulse/native"
pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no --log-target=file:"$work/pulse.log" \
  -L "module-native-protocol-unix" -L "module-null-sink sink_name=vantorix rate=44100 channels=2" >/dev/null 2>&1 &
pulse_pid=$!
for _ in $(seq 1 50); do
  pactl info >/dev/null 2>&1 && break
  sleep 0.1
done
if ! pactl info >/dev/null 2>&1; then
  echo "sound check: the sound server did not start" >&2
  cat "$work/pulse.log" >&2 2>/dev/null || true
  exit 1
fi
pactl set-default-sink vantorix

parec -d vantorix.monitor --file-format=wav "$work/sound.wav" &
record_pid=$!

timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet "$exe" --sound-check --data-dir "$work/data" >"$work/out.txt" 2>"$work/err.txt" || true
kill "$record_pid" 2>/dev/null || true
wait "$record_pid" 2>/dev/null || true
record_pid=""

if ! grep -q '^sound-check: done' "$work/out.txt"; then
  echo "sound check failed: the game did not play its phases" >&2
  cat "$work/out.txt" >&2
  grep -v '^ALSA lib' "$work/err.txt" >&2 || true
  exit 1
fi

# The recording starts whenever the sound server first hands it data, so it is lined up with the game's
# clock by the one sharp edge the game makes: the music stopping dead when the window loses focus (the
# first fifth of a second of digital silence after sound was heard).
edge=$(sox "$work/sound.wav" -c 1 -r 1000 -t dat - | awk 'NR > 2 && !found {
  a = $2 < 0 ? -$2 : $2
  if (heard && a < 0.0001) { if (run == 0) start = $1; if (++run >= 200) found = 1 }
  else { run = 0; if (a > 0.001) heard = 1 } }
  END { if (found) printf "%.3f\n", start }')
if [ -z "$edge" ]; then
  echo "sound check: FAILED: no sound, or no silence when the game lost focus, in the recording" >&2
  exit 1
fi
silence_from=$(awk '$3 == "silence" { print $4 }' "$work/out.txt")

# The level of one phase in dB (RMS or peak), a little inside its edges.
level() {
  local name="$1" what="$2"
  read -r from to < <(awk -v n="$name" '$3 == n { print $4, $5 }' "$work/out.txt")
  local offset duration
  offset=$(awk -v f="$from" -v s="$silence_from" -v e="$edge" 'BEGIN { printf "%.3f", e + f - s + 0.3 }')
  duration=$(awk -v f="$from" -v t="$to" 'BEGIN { printf "%.3f", t - f - 0.6 }')
  sox "$work/sound.wav" -n trim "$offset" "$duration" stats 2>&1 |
    awk -v w="$what" '$0 ~ w && !done { v = $4; if (v == "-inf" || v < -120) v = -120; print v; done = 1 }'
}

failures=0
check() {
  local label="$1" value="$2" op="$3" limit="$4"
  if awk -v v="$value" -v l="$limit" -v o="$op" 'BEGIN { exit !((o == ">" && v > l) || (o == "<" && v < l)) }'; then
    echo "sound check: $label ${value} dB (${op} ${limit})"
  else
    echo "sound check: FAILED: $label ${value} dB, wanted ${op} ${limit}" >&2
    failures=$((failures + 1))
  fi
}

menu=$(level menu-music "RMS lev dB")
silence=$(level silence "Pk lev dB")
level_music=$(level level-music "RMS lev dB")
engine=$(level engine "RMS lev dB")
quiet=$(level quiet "Pk lev dB")
crash=$(level crash "Pk lev dB")

check "menu music" "$menu" ">" -35
check "paused (focus lost)" "$silence" "<" -60
check "level music" "$level_music" ">" -40
# The level plays the music at 0.3 of the menu's volume, about 10 dB under it.
music_drop=$(awk -v m="$menu" -v l="$level_music" 'BEGIN { printf "%.1f", m - l }')
check "level music under the menu music" "$music_drop" ">" 5
check "engine" "$engine" ">" -45
check "quiet before the crash" "$quiet" "<" -60
check "crash" "$crash" ">" -25
crash_over_quiet=$(awk -v c="$crash" -v q="$quiet" 'BEGIN { printf "%.1f", c - q }')
check "crash above the quiet before it" "$crash_over_quiet" ">" 25

if [ "$failures" -gt 0 ]; then
  exit 1
fi
echo "sound check: passed"
