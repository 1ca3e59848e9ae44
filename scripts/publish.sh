#!/usr/bin/env bash
# Builds the game players run: compiled ahead of time to native code (NativeAOT), so it starts
# without a JIT and keeps less memory. Without a C toolchain for the native link (clang), and
# without root to install one, it falls back to a ReadyToRun build, which still skips most JIT work.
#
#   scripts/publish.sh            build into artifacts/game (or $VANTORIX_PUBLISH_DIR)
#   scripts/publish.sh --if-stale build only when the sources changed since the last build
#
# Prints the path of the executable on its last line.
set -euo pipefail
cd "$(dirname "$0")/.."

out="${VANTORIX_PUBLISH_DIR:-$PWD/artifacts/game}"
stamp="$out/.built-from"
exe="$out/vantorix"

# The first source file changed since the last build, if any.
changed_source() {
  find src Directory.Build.props Directory.Packages.props scripts/publish.sh \
    -path '*/bin' -prune -o -path '*/obj' -prune -o -type f -newer "$stamp" -print -quit
}

if [ "${1:-}" = "--if-stale" ] && [ -x "$exe" ] && [ -f "$stamp" ]; then
  if [ -z "$(changed_source)" ]; then
    echo "$exe"
    exit 0
  fi
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK (dotnet) is required to build the game." >&2
  exit 1
fi

# The native link needs clang (any version) and objcopy to strip the debug symbols.
linker=""
find_linker() {
  linker="$(command -v clang 2>/dev/null || true)"
  [ -n "$linker" ] && return 0
  linker="$(compgen -c clang- | grep -E '^clang-[0-9]+$' | sort -t- -k2 -n | tail -n 1 || true)"
  [ -n "$linker" ]
}
if ! find_linker && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "Installing clang for the native build" >&2
  apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends clang binutils >/dev/null || true
  find_linker || true
fi

rm -rf "$out"
if [ -n "$linker" ] && command -v objcopy >/dev/null 2>&1; then
  echo "Publishing the native build into $out" >&2
  dotnet publish src/Vantorix/Vantorix.csproj -c Release -r linux-x64 -nologo -v quiet \
    -p:PublishAot=true -p:CppCompilerAndLinker="$linker" -o "$out" >&2
else
  echo "No clang found: publishing a ReadyToRun build into $out (install clang for the native one)" >&2
  dotnet publish src/Vantorix/Vantorix.csproj -c Release -r linux-x64 -nologo -v quiet \
    -p:PublishReadyToRun=true -p:SelfContained=true -o "$out" >&2
fi
# Debug symbols stay out of the player's folder: they are three times the program's size.
rm -f "$out"/*.dbg "$out"/*.pdb
touch "$stamp"
echo "$exe"
