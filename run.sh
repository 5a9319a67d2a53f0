#!/usr/bin/env bash
# Builds and starts Baywise in a window. Options after the command go to the game, e.g. ./run.sh --window 1600x900
#
# It starts the fastest build this machine can make, in out/run/, made again only when a source, level or asset
# file is newer than it: a Native AOT build where the native toolchain is here (see native-aot.sh), else a
# ReadyToRun (ahead-of-time compiled) one; where neither can be built (no runtime pack for this platform here),
# the plain Release build.
set -euo pipefail
cd "$(dirname "$0")"
source ./native-aot.sh
if ! command -v dotnet >/dev/null 2>&1; then
  echo "run.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 2
fi

rid() {
  local os arch
  case "$(uname -s)" in Linux) os=linux ;; Darwin) os=osx ;; MINGW*|MSYS*|CYGWIN*) os=win ;; *) return 1 ;; esac
  case "$(uname -m)" in x86_64|amd64) arch=x64 ;; aarch64|arm64) arch=arm64 ;; *) return 1 ;; esac
  echo "$os-$arch"
}

out=out/run
stamp="$out/.built"
program="$out/baywise"
[ -e "$program.exe" ] && program="$program.exe"
# Anything the build reads that is newer than the last build means building again.
stale() {
  [ -e "$stamp" ] || return 0
  [ -n "$(find src data assets Directory.Build.props global.json -newer "$stamp" \
      -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)" ]
}

# Publishes the fastest build there is a toolchain for into $out.
build() {
  local r=$1 options why
  rm -rf "$out" && mkdir -p "$out"
  if options=$(aot_options 2>"$out/why"); then
    echo "run.sh: building the game ahead of time (Native AOT) into $out; the first time takes a minute or two" >&2
    # shellcheck disable=SC2086 # the options are separate words
    if dotnet publish src/Baywise.Desktop -c Release -r "$r" $options -o "$out" --nologo -v quiet >"$out/publish.log" 2>&1; then
      rm -f "$out/why"
      echo "run.sh: built in ${SECONDS}s; starting the game" >&2
      return 0
    fi
    why="the Native AOT build failed (see $out/publish.log)"
  else
    why=$(cat "$out/why")
  fi
  echo "run.sh: $why; building with ReadyToRun instead into $out (about a minute)" >&2
  rm -rf "$out" && mkdir -p "$out"
  dotnet publish src/Baywise.Desktop -c Release -r "$r" --self-contained false -p:PublishReadyToRun=true \
    -o "$out" --nologo -v quiet >"$out/publish.log" 2>&1 || return 1
  echo "run.sh: built in ${SECONDS}s; starting the game" >&2
}

if r=$(rid) && { ! stale || { build "$r" && touch "$stamp"; }; } && [ -x "$program" ]; then
  exec "$program" "$@"
fi
echo "run.sh: no ahead-of-time build could be made here (see $out/publish.log); building the plain Release build (under a minute)" >&2
dotnet build src/Baywise.Desktop -c Release --nologo -v quiet >/dev/null
echo "run.sh: built in ${SECONDS}s; starting the game" >&2
exec dotnet src/Baywise.Desktop/bin/Release/net10.0/baywise.dll "$@"
