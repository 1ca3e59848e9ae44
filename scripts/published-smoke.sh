#!/usr/bin/env bash
# Builds the game players run (scripts/publish.sh) and checks it works as built: a headless ride
# of level 1 from its shipped timeline must finish (course and timeline files read, save written),
# a damaged settings file must be reported value by value, and the windowed smoke test must pass with it. Exit status 0 means both did.
set -euo pipefail
cd "$(dirname "$0")/.."

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# Built here unless the caller already built it ($VANTORIX_NATIVE_EXE, as scripts/test.sh does).
if [ -n "${VANTORIX_NATIVE_EXE:-}" ] && [ -x "$VANTORIX_NATIVE_EXE" ]; then
  exe="$VANTORIX_NATIVE_EXE"
else
  export VANTORIX_PUBLISH_DIR="$work/game"
  exe="$(scripts/publish.sh | tail -n 1)"
fi
game="$(dirname "$exe")"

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
# Settings are read by reflection, which a native build keeps only for what it was told to: a file
# with a bad value in each nested section must name each value, not call it unknown (or crash).
cp "$game/Content/settings.json" "$work/settings.json"
# The build may be shared with later checks: its settings come back however this ends.
trap 'cp "$work/settings.json" "$game/Content/settings.json"; rm -rf "$work"' EXIT
echo '{ "ads": { "bannerId": 5 }, "houseAds": { "fillRate": "x" }, "adPacing": { "unknownSetting": 1 } }' \
  >"$game/Content/settings.json"
"$exe" --headless --data-dir "$work/settings-data" --seconds 1 >/dev/null 2>"$work/err.txt" || {
  echo "published build: a run with a damaged settings file failed" >&2
  cat "$work/err.txt" >&2
  exit 1
}
settings_log="$work/settings-data/logs/vantorix.log"
for expected in "'ads.bannerId' must be text" "'houseAds.fillRate' must be a number" "'adPacing.unknownSetting' is not one the game knows"; do
  if ! grep -q "$expected" "$settings_log"; then
    echo "published build: the settings log lacks \"$expected\"" >&2
    cat "$settings_log" >&2
    exit 1
  fi
done
cp "$work/settings.json" "$game/Content/settings.json"

SMOKE_EXE="$exe" scripts/window-smoke.sh
