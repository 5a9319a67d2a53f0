#!/usr/bin/env bash
# Builds and starts Baywise in a window. Options after the command go to the game, e.g. ./run.sh --window 1600x900
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "run.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 2
fi
dotnet build src/Baywise.Desktop -c Release --nologo -v quiet >/dev/null
exec dotnet src/Baywise.Desktop/bin/Release/net10.0/baywise.dll "$@"
