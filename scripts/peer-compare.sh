#!/usr/bin/env bash
# Prints the game's speed and memory figures beside those of a peer game measured on the same
# machine in the same run: X-Moto, through ../shared/tools/xmoto-peer.sh (or $PEER_SCRIPT), when
# xmoto is installed; without it, says so and prints ours alone. The machine may be shared and a
# figure moves 10-50 % between runs, so the rounds interleave: ours, then the peer's, ROUNDS times
# (default 3), and each figure is the median of its rounds.
#
#   scripts/peer-compare.sh            ROUNDS=1 for a quick look, PEER=0 for ours alone; KEEP=1 keeps the work folder
#
# Both games run pinned to the same cores (CORES, a taskset list; default the machine's last three)
# with the same number of software-renderer threads (LP_NUM_THREADS, default the number of those
# cores), so a busy shared machine or a different thread count does not favour either. The X
# servers are not pinned, for either game.
#
# Ours, each round, in an Xvfb of its own at 1280x720x24 on Mesa's llvmpipe, the published build:
#   exec to the first picture (first non-black pixel), to the splash's first full frame (the
#   picture after it), to the level picture (--level 1: first frame covering a quarter of the
#   screen); RSS in a level (--level 1, median of 0.5 s samples over 6 s); and --bench-render
#   --level 10: frame time, frame rate, the level's first load and the bytes allocated per frame.
set -uo pipefail
cd "$(dirname "$0")/.."
export LC_ALL=C
ROUNDS=${ROUNDS:-3}
last_core=$(($(nproc --all) - 1))
CORES=${CORES:-$((last_core >= 2 ? last_core - 2 : 0))-$last_core}
count_cores() { # a taskset list such as 0-2,7 -> 4
  local n=0 part
  IFS=, read -ra parts <<<"$1"
  for part in "${parts[@]}"; do
    if [[ $part == *-* ]]; then n=$((n + ${part#*-} - ${part%-*} + 1)); else n=$((n + 1)); fi
  done
  echo "$n"
}
LP_NUM_THREADS=${LP_NUM_THREADS:-$(count_cores "$CORES")}
W=1280
H=720
peer_script="${PEER_SCRIPT:-$PWD/../shared/tools/xmoto-peer.sh}"
[ -f "$peer_script" ] || peer_script="/work/shared/tools/xmoto-peer.sh"

log() { echo "[peer-compare] $*" >&2; }
now_ms() { date +%s%3N; }
median() { grep -E '^[0-9]+([.][0-9]+)?$' | sort -g | awk '{a[NR]=$1} END {
  if (NR == 0) { print "NA"; exit }
  if (NR % 2) print a[(NR + 1) / 2]; else print (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
alive() { local s; s=$(awk '{print $3}' "/proc/$1/stat" 2>/dev/null) && [ -n "$s" ] && [ "$s" != Z ]; }

for tool in Xvfb xdotool md5sum awk od taskset; do
  command -v "$tool" >/dev/null 2>&1 || { log "missing $tool (apt-get install -y xvfb xdotool)"; exit 1; }
done

exe="$(scripts/publish.sh --if-stale | tail -n 1)" || { log "the published build failed"; exit 1; }
work="$(mktemp -d -t peer-compare.XXXXXX)"
xvfb_pid=""
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill -KILL "$game_pid" 2>/dev/null
  [ -n "$xvfb_pid" ] && { kill -TERM "$xvfb_pid" 2>/dev/null; wait "$xvfb_pid" 2>/dev/null; }
  if [ "${KEEP:-0}" = 1 ]; then log "work folder kept: $work"; else rm -rf "$work"; fi
}
trap cleanup EXIT
trap 'exit 130' INT TERM HUP

# ------------------------------------------------------------------ our display
mkdir -p "$work/fb"
for n in $(seq 200 299); do
  { [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ]; } && continue
  Xvfb ":$n" -screen 0 "${W}x${H}x24" -nolisten tcp -noreset -br -fbdir "$work/fb" >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do
    DISPLAY=":$n" xdotool getdisplaygeometry >/dev/null 2>&1 && { display=":$n"; break; }
    sleep 0.1
  done
  [ -n "${display:-}" ] && break
  kill -TERM "$xvfb_pid" 2>/dev/null; wait "$xvfb_pid" 2>/dev/null; xvfb_pid=""
done
[ -n "${display:-}" ] || { log "could not start Xvfb"; exit 1; }
fb="$work/fb/Xvfb_screen0"
read -r hdr ncol bpl <<<"$(od -An -tu4 --endian=big -N 100 "$fb" | tr -s ' \n' ' ' | awk '{print $1, $20, $13}')"
pixbytes=$((bpl * H))
pixels() { tail -c "$pixbytes" "$fb"; }
nonzero() { pixels | tr -d '\000' | wc -c; }
full=$((pixbytes / 4))
blank_screen() { # the root window is black (-br) once no client draws
  for _ in $(seq 100); do [ "$(nonzero)" -lt 2000 ] && return 0; sleep 0.05; done
}

game_env=(taskset -c "$CORES" env DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1 GALLIUM_DRIVER=llvmpipe LP_NUM_THREADS="$LP_NUM_THREADS")
# The peer script runs xmoto as XMOTO_BIN: this wrapper pins it the same way.
peer_bin="$work/xmoto-pinned"
printf '#!/bin/sh\nexec taskset -c %s env LP_NUM_THREADS=%s %s "$@"\n' "$CORES" "$LP_NUM_THREADS" "${XMOTO_BIN:-/usr/games/xmoto}" >"$peer_bin"
chmod +x "$peer_bin"
launch() { # DATA_DIR ARGS...: starts the game, sets game_pid
  local data=$1; shift
  "${game_env[@]}" "$exe" --data-dir "$data" "$@" >"$work/game.out" 2>"$work/game.err" &
  game_pid=$!
}
stop_game() {
  [ -n "$game_pid" ] || return 0
  kill -TERM "$game_pid" 2>/dev/null
  for _ in $(seq 50); do alive "$game_pid" || break; sleep 0.1; done
  kill -KILL "$game_pid" 2>/dev/null
  wait "$game_pid" 2>/dev/null
  game_pid=""
}

# exec -> first non-black picture, and -> the next, different full picture (the splash's own frame).
start_run() { # DATA_DIR
  local t0 first="" splash="" sum0="" sum
  blank_screen
  t0=$(now_ms)
  launch "$1"
  while alive "$game_pid" && [ $(($(now_ms) - t0)) -lt 20000 ]; do
    if [ -z "$first" ]; then
      if [ "$(nonzero)" -gt 2000 ]; then first=$(($(now_ms) - t0)); sum0=$(pixels | md5sum); fi
    else
      sum=$(pixels | md5sum)
      if [ "$sum" != "$sum0" ] && [ "$(nonzero)" -gt "$full" ]; then splash=$(($(now_ms) - t0)); break; fi
    fi
    sleep 0.003
  done
  stop_game
  echo "${first:-NA} ${splash:-NA}"
}

# exec -> the level picture with --level 1, then the RSS in the level over 6 s.
level_run() { # DATA_DIR
  local t0 shown="" end samples=()
  blank_screen
  t0=$(now_ms)
  launch "$1" --level 1
  while alive "$game_pid" && [ $(($(now_ms) - t0)) -lt 20000 ]; do
    if [ "$(nonzero)" -gt "$full" ]; then shown=$(($(now_ms) - t0)); break; fi
    sleep 0.003
  done
  sleep 1
  end=$((SECONDS + 6))
  while [ $SECONDS -lt $end ] && alive "$game_pid"; do
    samples+=("$(awk '/^VmRSS:/ {print $2}' "/proc/$game_pid/status" 2>/dev/null)")
    sleep 0.5
  done
  stop_game
  echo "${shown:-NA} $(printf '%s\n' "${samples[@]}" | median)"
}

bench_run() { # DATA_DIR
  local out
  out=$("${game_env[@]}" "$exe" --data-dir "$1" --bench-render --level 10 2>/dev/null)
  local median_ms p95 fps load alloc split cpu frags
  median_ms=$(sed -n 's/.*frame time median \([0-9.]*\) ms.*/\1/p' <<<"$out")
  p95=$(sed -n 's/.*p95 \([0-9.]*\) ms.*/\1/p' <<<"$out")
  fps=$(awk -v m="$median_ms" 'BEGIN { if (m > 0) printf "%.0f", 1000 / m; else print "NA" }')
  load=$(sed -n 's/.*first load of the scene in this process: \([0-9.]*\) ms.*/\1/p' <<<"$out")
  alloc=$(sed -n 's/.*allocated per frame: median \([0-9]*\) bytes, mean \([0-9]*\) bytes.*/\1 \2/p' <<<"$out")
  split=$(sed -n 's/.*main thread \([0-9.]*\) ms.*submission \([0-9.]*\) ms.*present \([0-9.]*\) ms.*/\1 \2 \3/p' <<<"$out")
  cpu=$(sed -n 's/.*CPU per frame, all threads: \([0-9.]*\) ms.*/\1/p' <<<"$out")
  frags=$(sed -n 's/.*fragments per frame: median \([0-9.]*\) M.*/\1/p' <<<"$out")
  echo "${median_ms:-NA} ${p95:-NA} ${fps:-NA} ${load:-NA} ${alloc:-NA NA} ${split:-NA NA NA} ${cpu:-NA} ${frags:-NA}"
}

have_peer=0
if [ "${PEER:-1}" = 0 ]; then
  log "PEER=0: printing our figures alone"
elif command -v xmoto >/dev/null 2>&1 || [ -x /usr/games/xmoto ]; then
  if [ -f "$peer_script" ]; then have_peer=1; else log "xmoto is installed but the peer script is missing ($peer_script)"; fi
else
  log "xmoto is not installed (apt-get install -y xmoto, as root): printing our figures alone"
fi

: >"$work/ours.txt"
: >"$work/peer.txt"
for round in $(seq "$ROUNDS"); do
  log "round $round of $ROUNDS: ours"
  data="$work/data"
  rm -rf "$data"
  start_run "$data" >/dev/null # first run: the save is made
  read -r first splash <<<"$(start_run "$data")"
  read -r level_shown rss_kb <<<"$(level_run "$data")"
  read -r frame p95 fps load alloc_median alloc_mean main_ms submit_ms present_ms cpu_ms frags_m <<<"$(bench_run "$data")"
  echo "first_picture $first" >>"$work/ours.txt"
  echo "splash_frame $splash" >>"$work/ours.txt"
  echo "level_picture $level_shown" >>"$work/ours.txt"
  echo "rss_level_mib $(awk -v k="$rss_kb" 'BEGIN { if (k > 0) printf "%.1f", k / 1024; else print "NA" }')" >>"$work/ours.txt"
  echo "frame_ms $frame" >>"$work/ours.txt"
  echo "frame_p95_ms $p95" >>"$work/ours.txt"
  echo "frame_fps $fps" >>"$work/ours.txt"
  echo "first_level_load_ms $load" >>"$work/ours.txt"
  echo "alloc_median_bytes $alloc_median" >>"$work/ours.txt"
  echo "alloc_mean_bytes $alloc_mean" >>"$work/ours.txt"
  echo "main_ms $main_ms" >>"$work/ours.txt"
  echo "submit_ms $submit_ms" >>"$work/ours.txt"
  echo "present_ms $present_ms" >>"$work/ours.txt"
  echo "cpu_frame_ms $cpu_ms" >>"$work/ours.txt"
  echo "fragments_m $frags_m" >>"$work/ours.txt"
  log "  ours: first picture $first ms, splash $splash ms, level $level_shown ms, RSS $rss_kb KiB, frame $frame ms, load $load ms, alloc $alloc_median/$alloc_mean B"
  if [ "$have_peer" = 1 ]; then
    log "round $round of $ROUNDS: the peer (about 2.5 minutes)"
    RUNS=1 XMOTO_BIN="$peer_bin" bash "$peer_script" 2>"$work/peer.err" >>"$work/peer.txt" || log "  the peer script failed: $(tail -n 1 "$work/peer.err")"
  fi
done

ours() { awk -v k="$1" '$1 == k {print $2}' "$work/ours.txt" | median; }
peer() { sed -n "s/^$1: \([0-9.]*\).*/\1/p" "$work/peer.txt" | median; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a + 0 > 0 && b + 0 > 0) printf "%.2f", a / b; else print "NA" }'; }

echo "figure | ours | X-Moto | ours / X-Moto"
row() { # LABEL OURS PEER UNIT [NOTE]
  local r="NA"
  [ "$have_peer" = 1 ] && r=$(ratio "$2" "$3")
  echo "$1 | $2 $4 | $([ "$have_peer" = 1 ] && echo "$3 $4" || echo "not measured") | $r${5:+ ($5)}"
}
row "exec to first picture" "$(ours first_picture)" "$(peer startup_warm_first_frame)" ms "lower is better"
row "exec to the first scene's full picture (our splash, its menu)" "$(ours splash_frame)" "$(peer startup_warm_menu)" ms "lower is better"
row "exec to level picture (--level 1, -l tut1)" "$(ours level_picture)" "$(peer exec_to_level_frame_tut1)" ms "lower is better"
row "first level load in the process" "$(ours first_level_load_ms)" "$(peer level_load_tut1)" ms "lower is better"
row "level frame rate (our --bench-render --level 10, its replay benchmark)" "$(ours frame_fps)" "$(peer bench_fps_median)" fps "higher is better"
row "level frame rate (its live play, Mesa HUD)" "$(ours frame_fps)" "$(peer play_fps_median)" fps "higher is better"
row "RSS in a level (ours --level 1, its replay)" "$(ours rss_level_mib)" "$(peer bench_rss_median)" MiB "lower is better"
echo "our level frame: median $(ours frame_ms) ms, p95 $(ours frame_p95_ms) ms"
echo "our level frame split: main thread $(ours main_ms) ms, submission $(ours submit_ms) ms, present $(ours present_ms) ms; CPU per frame, all threads, $(ours cpu_frame_ms) ms; $(ours fragments_m) M fragments per frame"
echo "our allocation per frame while riding level 10: median $(ours alloc_median_bytes) bytes, mean $(ours alloc_mean_bytes) bytes"
echo "rounds: $ROUNDS, interleaved (ours, then the peer's); both pinned to cores $CORES with LP_NUM_THREADS=$LP_NUM_THREADS; $(nproc --all) cores; load average $(cut -d' ' -f1-3 /proc/loadavg)"
