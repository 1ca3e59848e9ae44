#!/usr/bin/env bash
# Finds a fresh input timeline for each designed level (1 to 20) and writes it over the shipped one
# in src/Vantorix.Game/Content/Timelines. Run it after a change to the bike, the riding rules or a
# course makes a shipped timeline miss its finish. Levels run side by side, one process each.
# Usage: scripts/remake-timelines.sh [LEVEL...]   (all twenty when none given)
set -euo pipefail
cd "$(dirname "$0")/.."
levels=("$@")
[ "${#levels[@]}" -gt 0 ] || levels=($(seq 1 20))
dotnet build bench/Vantorix.Bench -c Release -nologo -v quiet
bench="bench/Vantorix.Bench/bin/Release/net10.0/Vantorix.Bench.dll"
out="src/Vantorix.Game/Content/Timelines"
printf '%s\n' "${levels[@]}" | xargs -P "${JOBS:-5}" -I{} sh -c \
  'n={}; f=$(printf "%s/level%02d.json" "'"$out"'" "$n"); dotnet "'"$bench"'" timeline "$n" "$f.new" && mv "$f.new" "$f" || echo "level $n: kept the old timeline"'
