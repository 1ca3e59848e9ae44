#!/usr/bin/env bash
# Runs every test of the game: the headless suites, then a smoke test in a real window under Xvfb.
# On a fresh Debian machine it first installs what is missing (system packages through apt when run
# as root); NuGet packages restore by themselves.
set -euo pipefail
cd "$(dirname "$0")/.."

need_packages=()
for pkg in xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 fonts-dejavu-core xdotool pulseaudio pulseaudio-utils sox; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need_packages+=("$pkg")
done
if [ "${#need_packages[@]}" -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing system packages: ${need_packages[*]}"
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need_packages[@]}" >/dev/null
  else
    echo "Missing system packages (install them as root): ${need_packages[*]}" >&2
  fi
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK (dotnet) is required." >&2
  exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Tests never share the player's save: each test makes its own store, and this catches any that forgets.
VANTORIX_DATA_DIR="$(mktemp -d)"
export VANTORIX_DATA_DIR
trap 'rm -rf "$VANTORIX_DATA_DIR"' EXIT

dotnet build Vantorix.slnx -c Release -nologo -v quiet
log="$(mktemp)"
status=0
dotnet test Vantorix.slnx -c Release --no-build -nologo 2>&1 | tee "$log" || status=$?
# xunit runs only one of two theory cases with the same arguments and says so in passing; a case that
# never runs is a test that silently stopped testing.
if grep -q 'Skipping test case with duplicate ID' "$log"; then
  echo "Some theory cases were skipped as duplicates (see above); make their data unique." >&2
  status=1
fi

passed=$(grep -Eo 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -Eo 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -Eo 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')

# A script check counts as one test: its exit status says whether it passed.
check() {
  [ -x "$1" ] || return 0
  if "$1"; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
    status=1
  fi
}
check scripts/window-smoke.sh
# The build players run (native code), built once here for the two checks that use it.
native_dir="$(mktemp -d)"
trap 'rm -rf "$VANTORIX_DATA_DIR" "$native_dir"' EXIT
if native_exe="$(VANTORIX_PUBLISH_DIR="$native_dir/game" scripts/publish.sh | tail -n 1)"; then
  export VANTORIX_NATIVE_EXE="$native_exe"
fi
# The native build smoke-tested as it ships.
check scripts/published-smoke.sh
# The same rides in every build: native, ReadyToRun, and the JIT with and without vector instructions.
check scripts/determinism-check.sh

check scripts/sound-check.sh
# House style, as `dotnet format` would leave it.
check scripts/format-check.sh

rm -f "$log"
echo "tests: ${passed} passed, ${failed} failed, ${skipped} skipped"
exit "$status"
