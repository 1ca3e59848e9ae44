#!/usr/bin/env bash
# Starts the game players run: builds the precompiled game first when it is missing or older than
# the sources (scripts/publish.sh), then runs it with the given options (see --help).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
exe="$("$here/publish.sh" --if-stale | tail -n 1)"
exec "$exe" "$@"
