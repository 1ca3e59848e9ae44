#!/usr/bin/env bash
# Opens the game window under a virtual display, draws every scene, clicks a button with a real
# mouse event, saves a screenshot and checks it is not blank. Exit status 0 means it all worked.
set -euo pipefail
cd "$(dirname "$0")/.."

# SMOKE_EXE runs a published build (scripts/publish.sh) instead of the development one.
configuration="${CONFIGURATION:-Release}"
exe="src/Vantorix/bin/${configuration}/net10.0/vantorix.dll"
if [ -n "${SMOKE_EXE:-}" ]; then
  run=("$SMOKE_EXE")
else
  if [ ! -f "$exe" ]; then
    dotnet build src/Vantorix -c "$configuration" -nologo -v quiet >/dev/null
  fi
  run=(dotnet "$exe")
fi
for tool in xvfb-run xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "window smoke test: $tool is missing (apt-get install xvfb xdotool)" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
screenshot="${SMOKE_SCREENSHOT:-$work/smoke.png}"

# The game's log goes to a file and is shown only when something went wrong, so it cannot trail
# in after the test runner's summary. ALSA's complaints about the missing sound card are dropped.
if timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
    "${run[@]}" --smoke-test --data-dir "$work/data" --screenshot "$screenshot" 2>"$work/err.txt" | tee "$work/out.txt" \
    && grep -q '^smoke: passed' "$work/out.txt"; then
  exit 0
fi
echo "window smoke test failed; the game's log:" >&2
grep -v '^ALSA lib' "$work/err.txt" >&2 || true
exit 1
