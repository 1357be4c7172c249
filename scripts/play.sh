#!/usr/bin/env bash
# Runs the game against the embedded local server (or the content host a setting names).
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib/packages.sh
ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}"
exec dotnet run --project src/Desktop -c Release -- "$@"
