#!/usr/bin/env bash
# Builds Baywise in Release and runs the benchmarks and endurance runs: prints a table and writes
# bench/results/latest.json. Options go to the bench, e.g. ./bench.sh --soak-rounds 5 or ./bench.sh --only frame,startup
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "bench.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 2
fi
# Ahead-of-time compiled (ReadyToRun) as the game's published builds and ./run.sh are, so that the start-up
# children start as the player's game does; the plain Release build where that cannot be made here.
bench=()
case "$(uname -s)-$(uname -m)" in Linux-x86_64) rid=linux-x64 ;; Linux-aarch64) rid=linux-arm64 ;; *) rid="" ;; esac
if [ -n "$rid" ] && dotnet publish bench/Baywise.Bench -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
    -o out/bench --nologo -v quiet >/dev/null 2>&1; then
  bench=(out/bench/Baywise.Bench "$@")
else
  dotnet build bench/Baywise.Bench -c Release --nologo -v quiet >/dev/null
  bench=(dotnet bench/Baywise.Bench/bin/Release/net10.0/Baywise.Bench.dll "$@")
fi
if [ -z "${DISPLAY:-}" ]; then
  if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "bench.sh: there is no DISPLAY and no xvfb-run (apt-get install xvfb xauth)" >&2
    exit 2
  fi
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "${bench[@]}"
fi
exec "${bench[@]}"
