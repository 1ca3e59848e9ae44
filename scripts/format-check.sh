#!/usr/bin/env bash
# Fails when the code is not in the house style: whitespace, using order and the .editorconfig rules,
# exactly what `dotnet format Vantorix.slnx` would change. Run that command to fix what this reports.
set -euo pipefail
cd "$(dirname "$0")/.."
if ! dotnet format Vantorix.slnx --verify-no-changes --no-restore -v quiet; then
  echo "format check: the files above are not in the house style; run 'dotnet format Vantorix.slnx'" >&2
  exit 1
fi
echo "format check: passed"
