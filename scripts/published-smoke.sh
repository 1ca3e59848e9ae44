#!/usr/bin/env bash
# Builds the game players run (scripts/publish.sh) and checks it works as built: a headless ride
# of level 1 from its shipped timeline must finish (course and timeline files read, save written),
# and the windowed smoke test must pass with it. Exit status 0 means both did.
set -euo pipefail
cd "$(dirname "$0")/.."

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export VANTORIX_PUBLISH_DIR="$work/game"
exe="$(scripts/publish.sh | tail -n 1)"

report="$("$exe" --headless --level 1 --data-dir "$work/data" \
  --inputs src/Vantorix.Game/Content/Timelines/level01.json 2>"$work/err.txt")" || {
  echo "published build: the headless ride failed" >&2
  cat "$work/err.txt" >&2
  exit 1
}
if ! grep -q '"finished": true' <<<"$report" || grep -q 'broken' "$work/err.txt"; then
  echo "published build: level 1 was not finished from its timeline" >&2
  cat "$work/err.txt" >&2
  echo "$report" >&2
  exit 1
fi
SMOKE_EXE="$exe" scripts/window-smoke.sh
