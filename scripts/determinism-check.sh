#!/usr/bin/env bash
# Same inputs, same ride, in every build: rides all the shipped rides in each build one process per
# build, and requires the same result line for every level (its finish, a hash of its report and a hash
# of its physics state frame by frame). The builds: the native one players run, ReadyToRun (what
# scripts/publish.sh makes without clang), and the JIT as it is, without AVX2 (as on a CPU that lacks
# it, the C library's maths too), and with no vector instructions at all.
#
#   scripts/determinism-check.sh     uses $VANTORIX_NATIVE_EXE if set, else builds the native game
set -euo pipefail
cd "$(dirname "$0")/.."

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

managed="src/Vantorix/bin/Release/net10.0/vantorix"
[ -x "$managed" ] || dotnet build src/Vantorix/Vantorix.csproj -c Release -nologo -v quiet >&2
native="${VANTORIX_NATIVE_EXE:-}"
if [ -z "$native" ] || [ ! -x "$native" ]; then
  native="$(VANTORIX_PUBLISH_DIR="$work/native" scripts/publish.sh | tail -n 1)"
fi
dotnet publish src/Vantorix/Vantorix.csproj -c Release -r linux-x64 -nologo -v quiet \
  -p:PublishReadyToRun=true -p:SelfContained=true -o "$work/r2r" >&2

no_avx2_cpu="glibc.cpu.hwcaps=-AVX2,-FMA,-AVX"
builds=(jit native ready-to-run jit-no-avx2 jit-no-vector-instructions)
ride() {
  case "$1" in
    jit) "$managed" --check-rides ;;
    native) "$native" --check-rides ;;
    ready-to-run) "$work/r2r/vantorix" --check-rides ;;
    jit-no-avx2) DOTNET_EnableAVX2=0 GLIBC_TUNABLES="$no_avx2_cpu" "$managed" --check-rides ;;
    jit-no-vector-instructions) DOTNET_EnableHWIntrinsic=0 "$managed" --check-rides ;;
  esac
}
started=$SECONDS
for build in "${builds[@]}"; do
  ( ride "$build" >"$work/$build.txt" 2>"$work/$build.err"; echo $? >"$work/$build.status" ) &
done
wait

status=0
rides="$(grep -c '^level ' "$work/jit.txt" || true)"
for build in "${builds[@]}"; do
  if [ "$(cat "$work/$build.status")" != 0 ]; then
    echo "determinism check: in the $build build not every shipped ride finished:" >&2
    grep 'NOT finished' "$work/$build.txt" >&2 || cat "$work/$build.err" >&2
    status=1
  fi
  if ! cmp -s "$work/jit.txt" "$work/$build.txt"; then
    echo "determinism check: the $build build rides differently from the JIT build (< JIT, > $build):" >&2
    diff "$work/jit.txt" "$work/$build.txt" | head -n 12 >&2 || true
    status=1
  fi
done
if [ "$rides" -lt 1 ]; then
  echo "determinism check: no ride was ridden" >&2
  cat "$work/jit.err" >&2
  status=1
fi
if [ "$status" = 0 ]; then
  echo "determinism check: $rides shipped rides identical in ${#builds[@]} builds (${builds[*]}), $((SECONDS - started)) s"
fi
exit "$status"
