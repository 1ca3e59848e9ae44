#!/usr/bin/env bash
# Finds a fresh input timeline for each level given and writes it over the shipped one in
# src/Vantorix.Game/Content/Timelines. Run it after a change to the bike, the riding rules or a
# course makes a shipped timeline miss its finish, or for a new course. Levels run side by side,
# one process each (JOBS at a time, 4 by default). The difficult tier's levels (61 to 120) are
# searched as they are played, with the riding assist off.
# The maker's lines (Content/MakerLines) of those levels are written again from the new rides.
# Usage: scripts/remake-timelines.sh [LEVELS...]   LEVELS like 21 or 21-30 (every level with a course file of its own when none given)
set -euo pipefail
cd "$(dirname "$0")/.."
levels=()
for spec in "$@"; do
  if [[ "$spec" == *-* ]]; then levels+=($(seq "${spec%-*}" "${spec#*-}")); else levels+=("$spec"); fi
done
if [ "${#levels[@]}" -eq 0 ]; then
  for f in src/Vantorix.Game/Content/Courses/level*.json; do n=$(basename "$f" .json); levels+=($((10#${n#level}))); done
fi
dotnet build bench/Vantorix.Bench -c Release -nologo -v quiet
bench="bench/Vantorix.Bench/bin/Release/net10.0/Vantorix.Bench.dll"
out="src/Vantorix.Game/Content/Timelines"
printf '%s\n' "${levels[@]}" | xargs -P "${JOBS:-4}" -I{} sh -c \
  'n={}; f=$(printf "%s/level%02d.json" "'"$out"'" "$n"); dotnet "'"$bench"'" timeline "$n" "$f.new" && mv "$f.new" "$f" || { rm -f "$f.new"; echo "level $n: kept the old timeline"; }'
# The maker's line of each level is its shipped ride's poses: ride the fresh timelines again for them.
dotnet "$bench" maker-lines "$(IFS=,; echo "${levels[*]}")"
