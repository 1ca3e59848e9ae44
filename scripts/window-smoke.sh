#!/usr/bin/env bash
# Opens the game window under a virtual display, draws every scene, clicks a button with a real
# mouse event, saves a screenshot and checks it is not blank. Exit status 0 means it all worked.
set -euo pipefail
cd "$(dirname "$0")/.."

configuration="${CONFIGURATION:-Release}"
exe="src/Vantorix/bin/${configuration}/net10.0/vantorix.dll"
if [ ! -f "$exe" ]; then
  dotnet build src/Vantorix -c "$configuration" -nologo -v quiet >/dev/null
fi
for tool in xvfb-run xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "window smoke test: $tool is missing (apt-get install xvfb xdotool)" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
screenshot="${SMOKE_SCREENSHOT:-$work/smoke.png}"

# No sound card here: the game says so once and runs silent. ALSA's own complaints are dropped.
if timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet "$exe" --smoke-test --data-dir "$work/data" --screenshot "$screenshot" 2> >(grep -v '^ALSA lib' >&2) | tee "$work/out.txt"; then
  grep -q '^smoke: passed' "$work/out.txt"
else
  echo "window smoke test: the game exited with an error" >&2
  exit 1
fi
