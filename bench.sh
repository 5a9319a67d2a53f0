#!/usr/bin/env bash
# Builds Baywise in Release and runs the benchmarks and endurance runs: prints a table and writes
# bench/results/latest.json. Options go to the bench, e.g. ./bench.sh --soak-rounds 5 or ./bench.sh --only frame,startup
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "bench.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 2
fi
dotnet build bench/Baywise.Bench -c Release --nologo -v quiet >/dev/null
bench=(dotnet bench/Baywise.Bench/bin/Release/net10.0/Baywise.Bench.dll "$@")
if [ -z "${DISPLAY:-}" ]; then
  if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "bench.sh: there is no DISPLAY and no xvfb-run (apt-get install xvfb xauth)" >&2
    exit 2
  fi
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "${bench[@]}"
fi
exec "${bench[@]}"
