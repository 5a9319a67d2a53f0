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
# children start as the player's game does; the plain Release build where that cannot be made here. With --aot
# first, the bench is built with Native AOT, as ./run.sh builds the game where it can, and its start-up figures
# are named *.aot (e.g. ./bench.sh --aot --only startup --out FILE).
bench=()
case "$(uname -s)-$(uname -m)" in Linux-x86_64) rid=linux-x64 ;; Linux-aarch64) rid=linux-arm64 ;; *) rid="" ;; esac
if [ "${1:-}" = --aot ]; then
  shift
  source ./native-aot.sh
  options=$(aot_options) || { echo "bench.sh: --aot: no Native AOT build can be made here" >&2; exit 2; }
  # shellcheck disable=SC2086 # the options are separate words
  dotnet publish bench/Baywise.Bench -c Release -r "$rid" $options -o out/bench-aot --nologo -v quiet >/dev/null
  bench=(out/bench-aot/Baywise.Bench "$@")
elif [ -n "$rid" ] && dotnet publish bench/Baywise.Bench -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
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
